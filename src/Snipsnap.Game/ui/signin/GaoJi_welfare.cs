using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>A reward of the advanced row, claimed by watching a rewarded video; an unwatched video claims nothing.</summary>
public sealed class GaoJi_welfare : Welfare
{
    /// <summary>The claim-by-video button.</summary>
    public Entity? btn_adLingQu;

    /// <inheritdoc/>
    protected override Entity? ClaimButton => btn_adLingQu;

    /// <inheritdoc/>
    public override void OnClick_GetReward() => MyAD.OpenVideo(AdNames.add_energy_hevo, watched =>
    {
        if (watched)
        {
            Claimed();
        }
    });
}
