using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Where the main UI hands over to what it does not build itself: the weapon-try offer, the chest's tripled coins,
/// the lottery and sign-in popups, the first-run guide and the cross-promotion tile. The hooks are those of the
/// running session (<see cref="UiSeamSet"/>); whoever builds one of these points its hook at itself.
/// </summary>
public static class UiSeams
{
    /// <summary>When play starts: shows or hides the weapon-try popup; by default there is none to show.</summary>
    public static Action ShowHidePopup_weapon { get => Seams.ShowHidePopup_weapon; set => Seams.ShowHidePopup_weapon = value; }

    /// <summary>
    /// After the chest's video: the coins are tripled, then the reward buttons go and the level ends. The default
    /// skips the tripling and moves on, so a chest level without a tripling of its own never leaves the player waiting.
    /// </summary>
    public static Action<UIController> MultiplyCoins { get => Seams.MultiplyCoins; set => Seams.MultiplyCoins = value; }

    /// <summary>The menu's lucky-wheel button: opens the lottery popup; by default the tap does nothing.</summary>
    public static Action OpenLottery { get => Seams.OpenLottery; set => Seams.OpenLottery = value; }

    /// <summary>The menu's daily-gift button: opens the sign-in popup; by default the tap does nothing.</summary>
    public static Action OpenSignIn { get => Seams.OpenSignIn; set => Seams.OpenSignIn = value; }

    /// <summary>
    /// True when a lottery popup is in place: it is what finishes the first-run guide (and writes "hasGuide"), so
    /// without one the guide is not started, or the play state would stay in Guide with no way out.
    /// </summary>
    public static bool LotteryFinishesGuide { get => Seams.LotteryFinishesGuide; set => Seams.LotteryFinishesGuide = value; }

    /// <summary>Shows the first-run guide's pointer around one target (the lottery button); by default nothing shows.</summary>
    public static Action<Entity> ShowGuide { get => Seams.ShowGuide; set => Seams.ShowGuide = value; }

    /// <summary>Shows or hides the cross-promotion tile in its place.</summary>
    public static Action<Entity, bool> SetPushVisible { get => Seams.SetPushVisible; set => Seams.SetPushVisible = value; }

    private static UiSeamSet Seams => GameSession.Current.Part<UiSeamSet>();
}
