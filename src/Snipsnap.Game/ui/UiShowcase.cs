using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// A developer aid for screenshots: once the first level stands, it opens one screen by name in a still,
/// representative state (the win screen half full, the knife offer, the chest and mystery offers, the failure
/// screen, the settings, the level select, the popups). Other parts of the game add their screens to
/// <see cref="Screens"/>.
/// </summary>
public sealed class UiShowcase : Component
{
    /// <summary>The screens by name; each gets the main UI when the level is ready.</summary>
    public static readonly Dictionary<string, Action<UIController>> Screens = new(StringComparer.Ordinal)
    {
        ["menu"] = static _ => { },
        ["menu-offers"] = UiShowcaseScreens.MenuOffers,
        ["hud"] = UiShowcaseScreens.Hud,
        ["bonus-knife"] = UiShowcaseScreens.BonusKnife,
        ["pickup"] = static _ => GameManager.Instance?.bonusKnife?.SetActive(true),
        ["level-won"] = UiShowcaseScreens.LevelWon,
        ["win"] = UiShowcaseScreens.WinBar,
        ["knife"] = UiShowcaseScreens.KnifeOffer,
        ["chest"] = UiShowcaseScreens.Chest,
        ["mystery"] = UiShowcaseScreens.Mystery,
        ["fail"] = UiShowcaseScreens.Fail,
        ["settings"] = static ui => ui.OpenCloseSettingPopUp(true),
        ["levels"] = static ui => ui.LevelSelect(true),
        ["message"] = UiShowcaseScreens.Message,
        ["shop"] = ShopShowcase.Open,
        ["shop-gain"] = ShopShowcase.Gain,
        ["shop-levels"] = ShopShowcase.Levels,
        ["shop-nocoins"] = ShopShowcase.NoCoins,
        ["lottery"] = LotteryShowcase.Fresh,
        ["lottery-later"] = LotteryShowcase.Later,
        ["lottery-won"] = LotteryShowcase.Won,
        ["signin"] = SignInShowcase.Calendar,
        ["signin-reward"] = SignInShowcase.Reward,
        ["weapon-try"] = SignInShowcase.WeaponTryFree,
        ["weapon-try-video"] = SignInShowcase.WeaponTryVideo,
        ["quit"] = static ui => ui.Quit?.Show(),
        ["exit-panel"] = static _ => DRE.ExitGameManager.Instance?.SpawnExitPanel(),
    };

    /// <summary>The screen to open.</summary>
    public string screen = "menu";

    private int _wait = 40;
    private bool _done;

    /// <summary>Adds the showcase for one screen (kept across the first scene loads).</summary>
    public static UiShowcase Install(string screen)
    {
        if (!Screens.ContainsKey(screen))
        {
            throw new FormatException($"--show: no screen named '{screen}' (known: {string.Join(", ", Screens.Keys)})");
        }

        Entity e = new("UI Showcase");
        e.KeepAcrossLoads();
        UiShowcase s = e.AddComponent<UiShowcase>();
        s.screen = screen;
        return s;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_done || UIController.instance is not { } ui || LevelManager.instance?.loadedLevel == null || GameManager.Instance == null)
        {
            return;
        }

        if (--_wait > 0)
        {
            return;
        }

        _done = true;
        App.Log.Info($"Showing screen '{screen}'");
        Screens[screen](ui);
    }
}
