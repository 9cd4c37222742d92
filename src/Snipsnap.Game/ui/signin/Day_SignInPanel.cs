using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>One day of the calendar: its label, its common reward and its advanced reward.</summary>
public sealed class Day_SignInPanel : Component
{
    /// <summary>The common reward.</summary>
    public Common_welfare? common_welfare;

    /// <summary>The day label.</summary>
    public ItemDay? itemDay;

    /// <summary>The advanced reward.</summary>
    public GaoJi_welfare? gaoJi_welfare;
}
