using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The run's hooks from the main UI into popups and pieces it does not build itself; each default says what the game
/// does without them. Kept by the session as a part of the user interface, so the core can set them without naming it.
/// </summary>
public sealed class UiSeamSet
{
    /// <summary>When play starts: shows or hides the weapon-try popup; by default there is none to show.</summary>
    public Action ShowHidePopup_weapon = static () => { };

    /// <summary>
    /// After the chest's video: the coins are tripled, then the reward buttons go and the level ends. The default
    /// skips the tripling and moves on, so a chest level without a tripling of its own never leaves the player waiting.
    /// </summary>
    public Action<UIController> MultiplyCoins = DefaultMultiplyCoins;

    /// <summary>The menu's lucky-wheel button: opens the lottery popup; by default the tap does nothing.</summary>
    public Action OpenLottery = static () => { };

    /// <summary>The menu's daily-gift button: opens the sign-in popup; by default the tap does nothing.</summary>
    public Action OpenSignIn = static () => { };

    /// <summary>True when a lottery popup is in place: it finishes the first-run guide, so without one the guide never starts.</summary>
    public bool LotteryFinishesGuide;

    /// <summary>Shows the first-run guide's pointer around one target (the lottery button); by default nothing shows.</summary>
    public Action<Entity> ShowGuide = static _ => { };

    /// <summary>Shows or hides the cross-promotion tile in its place.</summary>
    public Action<Entity, bool> SetPushVisible = static (place, visible) =>
    {
        if (place.GetComponent<PushItem>() is { } tile)
        {
            tile.SetVisible(visible);
        }
        else
        {
            place.SetActive(visible);
        }
    };

    /// <summary>Called with the main UI and its canvas once its screens stand (the shop adds its screen here).</summary>
    public Action<UIController, Entity> ExtraScreens = static (_, _) => { };

    private static void DefaultMultiplyCoins(UIController ui)
    {
        ui.DisableAdButtons();
        ui.NextLevel();
    }
}
