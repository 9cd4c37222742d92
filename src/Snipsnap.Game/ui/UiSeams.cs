using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Where the main UI hands over to parts of the game that come later: the weapon-try offer, the chest's tripled
/// coins, the lottery and sign-in popups, the first-run guide and the cross-promotion tile. The hooks are those of
/// the running session (<see cref="UiSeamSet"/>); each later part points its hook at itself when it is built.
/// </summary>
public static class UiSeams
{
    /// <summary>The weapon-try offer shows or hides its popup when play starts; nothing until it exists.</summary>
    public static Action ShowHidePopup_weapon { get => Seams.ShowHidePopup_weapon; set => Seams.ShowHidePopup_weapon = value; }

    /// <summary>
    /// After the chest's video: the coins are tripled, then the reward buttons go and the level ends. Until the
    /// chest level brings its own, the stand-in skips the tripling and moves on, so the player is not left waiting.
    /// </summary>
    public static Action<UIController> MultiplyCoins { get => Seams.MultiplyCoins; set => Seams.MultiplyCoins = value; }

    /// <summary>Opens the lottery popup; nothing until it exists.</summary>
    public static Action OpenLottery { get => Seams.OpenLottery; set => Seams.OpenLottery = value; }

    /// <summary>Opens the sign-in popup; nothing until it exists.</summary>
    public static Action OpenSignIn { get => Seams.OpenSignIn; set => Seams.OpenSignIn = value; }

    /// <summary>
    /// True once the lottery popup exists: it is what finishes the first-run guide (and writes "hasGuide"), so until
    /// then the guide is not started, or the play state would stay in Guide with no way out.
    /// </summary>
    public static bool LotteryFinishesGuide { get => Seams.LotteryFinishesGuide; set => Seams.LotteryFinishesGuide = value; }

    /// <summary>Shows the first-run guide around one target; nothing until the guide overlay exists.</summary>
    public static Action<Entity> ShowGuide { get => Seams.ShowGuide; set => Seams.ShowGuide = value; }

    /// <summary>Shows or hides the cross-promotion tile in its place.</summary>
    public static Action<Entity, bool> SetPushVisible { get => Seams.SetPushVisible; set => Seams.SetPushVisible = value; }

    private static UiSeamSet Seams => GameSession.Current.Part<UiSeamSet>();
}
