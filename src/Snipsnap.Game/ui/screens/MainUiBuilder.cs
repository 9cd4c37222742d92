using Snipsnap.Engine.Scenes;
using DRE;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Builds the main UI of the play scene on one canvas: the HUD under everything, then the main menu, the level-end
/// screens, the popups, the screens other parts add, and the fade on top. Each screen builds its own widgets; the
/// controller takes the screens and listens to them.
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
        ui.Attach(
            Hud.Build(root),
            MainMenu.Build(root),
            WinCard.Build(root),
            ChestOffer.Build(root),
            MysteryOffer.Build(root),
            FailCard.Build(root),
            SettingsPanel.Build(root),
            LevelPicker.Build(root),
            MessagePopup.Build(root),
            QuitScreen.Build(root));
        AdPlacesBuilder.Build(ui);
        ExtraScreens(ui, root);
        ui.Attach(SceneFade.Build(root));
        ExitPanel.Build(root);
        root.SetActive(true);
        new Entity("Stroke Hint").AddComponent<StrokeHint>();
        new Entity("Android Back Button").AddComponent<AndroidBackButton>();
        BackgroundController.Build();
        ExitGameManager.Ensure();
        return ui;
    }
}
