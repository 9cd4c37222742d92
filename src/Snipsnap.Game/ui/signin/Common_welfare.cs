using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>A reward of the common row, claimed with a tap.</summary>
public sealed class Common_welfare : Welfare
{
    /// <summary>The claim button.</summary>
    public Entity? btn_lingQu;

    /// <inheritdoc/>
    protected override Entity? ClaimButton => btn_lingQu;

    /// <inheritdoc/>
    public override void OnClick_GetReward() => Claimed();
}
