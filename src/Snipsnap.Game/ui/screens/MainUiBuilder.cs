using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Builds the main UI of the play scene on one canvas: the HUD under everything, then the main menu, the level-end
/// screens, the popups, and the fade on top. Each screen's builder fills the fields of the controller it owns.
/// </summary>
public static class MainUiBuilder
{
    /// <summary>Called with the controller and its canvas once the screens stand (the shop adds its screen here).</summary>
    public static Action<UIController, Entity> ExtraScreens
    {
        get => GameSession.Current.Part<UiSeamSet>().ExtraScreens;
        set => GameSession.Current.Part<UiSeamSet>().ExtraScreens = value;
    }

    /// <summary>Builds every screen and the controller that holds them.</summary>
    public static UIController Build()
    {
        Entity root = UiKit.Canvas("UI", 10);
        root.SetActive(false);
        UIController ui = root.AddComponent<UIController>();
        ui.SoundOn = UiIcons.SoundOn;
        ui.SoundOff = UiIcons.SoundOff;
        ui.VibrateOn = UiIcons.VibrateOn;
        ui.VibrateOff = UiIcons.VibrateOff;
        List<Engine.UI.UiText> coins = [];
        List<Engine.UI.UiText> levels = [];
        HudBuilder.Build(ui, root, coins, levels);
        MainMenuBuilder.Build(ui, root, coins, levels);
        WinScreenBuilder.Build(ui, root);
        OfferScreensBuilder.Build(ui, root);
        GameOverBuilder.Build(ui, root);
        SettingsBuilder.Build(ui, root);
        LevelSelectBuilder.Build(ui, root);
        PopupsBuilder.Build(ui, root);
        AdPlacesBuilder.Build(ui);
        ui.coins = [.. coins];
        ui.levels = [.. levels];
        ExtraScreens(ui, root);
        PopupsBuilder.Fade(ui, root);
        root.SetActive(true);
        new Entity("Stroke Hint").AddComponent<StrokeHint>();
        return ui;
    }
}
