using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The run's hand-overs from the main UI to parts of the game that come later; each later part points its hook at
/// itself when it is built. Kept by the session as a part of the user interface.
/// </summary>
public sealed class UiSeamSet
{
    /// <summary>The weapon-try offer shows or hides its popup when play starts; nothing until it exists.</summary>
    public Action ShowHidePopup_weapon = static () => { };

    /// <summary>
    /// After the chest's video: the coins are tripled, then the reward buttons go and the level ends. Until the
    /// chest level brings its own, the stand-in skips the tripling and moves on, so the player is not left waiting.
    /// </summary>
    public Action<UIController> MultiplyCoins = DefaultMultiplyCoins;

    /// <summary>Opens the lottery popup; nothing until it exists.</summary>
    public Action OpenLottery = static () => { };

    /// <summary>Opens the sign-in popup; nothing until it exists.</summary>
    public Action OpenSignIn = static () => { };

    /// <summary>True once the lottery popup exists (it finishes the first-run guide).</summary>
    public bool LotteryFinishesGuide;

    /// <summary>Shows the first-run guide around one target; nothing until the guide overlay exists.</summary>
    public Action<Entity> ShowGuide = static _ => { };

    /// <summary>Shows or hides the cross-promotion tile in its place.</summary>
    public Action<Entity, bool> SetPushVisible = static (place, visible) => place.SetActive(visible);

    /// <summary>Called with the main UI and its canvas once its screens stand (the shop adds its screen here).</summary>
    public Action<UIController, Entity> ExtraScreens = static (_, _) => { };

    private static void DefaultMultiplyCoins(UIController ui)
    {
        ui.DisableAdButtons();
        ui.NextLevel();
    }
}
