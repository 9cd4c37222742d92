using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>The day label of one calendar row: its text and the lock shown while the day is not open.</summary>
public sealed class ItemDay : Component
{
    /// <summary>The lock over the label.</summary>
    public Entity? img_lock;

    /// <summary>The day text.</summary>
    public UiText? txt_day;
}
