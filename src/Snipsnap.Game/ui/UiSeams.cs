using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// Where the main UI hands over to parts of the game that come later: the weapon-try offer, the chest's tripled
/// coins, the lottery and sign-in popups, the first-run guide and the cross-promotion tile. Each of them points its
/// hook at itself when it is built; <see cref="Reset"/> puts the stand-ins back.
/// </summary>
public static class UiSeams
{
    /// <summary>The weapon-try offer shows or hides its popup when play starts; nothing until it exists.</summary>
    public static Action ShowHidePopup_weapon = static () => { };

    /// <summary>
    /// After the chest's video: the coins are tripled, then the reward buttons go and the level ends. Until the
    /// chest level brings its own, the stand-in skips the tripling and moves on, so the player is not left waiting.
    /// </summary>
    public static Action<UIController> MultiplyCoins = DefaultMultiplyCoins;

    /// <summary>Opens the lottery popup; nothing until it exists.</summary>
    public static Action OpenLottery = static () => { };

    /// <summary>Opens the sign-in popup; nothing until it exists.</summary>
    public static Action OpenSignIn = static () => { };

    /// <summary>
    /// True once the lottery popup exists: it is what finishes the first-run guide (and writes "hasGuide"), so until
    /// then the guide is not started, or the play state would stay in Guide with no way out.
    /// </summary>
    public static bool LotteryFinishesGuide;

    /// <summary>Shows the first-run guide around one target; nothing until the guide overlay exists.</summary>
    public static Action<Entity> ShowGuide = static _ => { };

    /// <summary>Shows or hides the cross-promotion tile in its place.</summary>
    public static Action<Entity, bool> SetPushVisible = static (place, visible) => place.SetActive(visible);

    /// <summary>Puts every stand-in back.</summary>
    public static void Reset()
    {
        ShowHidePopup_weapon = static () => { };
        MultiplyCoins = DefaultMultiplyCoins;
        OpenLottery = static () => { };
        OpenSignIn = static () => { };
        ShowGuide = static _ => { };
        LotteryFinishesGuide = false;
        SetPushVisible = static (place, visible) => place.SetActive(visible);
        HapticSwitch.HapticsEnabled = true;
        HapticSwitch.ContinuousEnabled = true;
    }

    private static void DefaultMultiplyCoins(UIController ui)
    {
        ui.DisableAdButtons();
        ui.NextLevel();
    }
}
