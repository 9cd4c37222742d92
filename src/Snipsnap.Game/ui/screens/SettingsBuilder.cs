/*
 * Builds the hidden settings popup and connects each control directly to a `UIController` method.
 * `Build` places two toggles, a column of text buttons made from a table, and the close button;
 * `Toggle` returns the icon image so the controller can reach it afterwards.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The settings popup: sound and vibration toggles, rate us, privacy settings, terms and policy, close.</summary>
public static class SettingsBuilder
{
    /// <summary>Builds the settings popup into <paramref name="root"/>.</summary>
    public static void Build(UIController ui, Entity root)
    {
        Entity screen = UiKit.Screen(root, "Settings", false);
        screen.Tag = "Settings";
        ui.SettingsScreen = screen;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Card", new Vector2(860f, 1180f), "Settings", UiPalette.Blue);
        ui.soundImage = Toggle(card, "Sound", new Vector2(-190f, 300f), UiIcons.SoundOn, ui.SoundOnOff);
        ui.vibrateImage = Toggle(card, "Vibration", new Vector2(190f, 300f), UiIcons.VibrateOn, ui.VibrateOnOff);
        // The first row's height; each row steps down 150, giving 20, -130, -280 and -430. With
        // buttons 120 high that leaves gaps of 30.
        float y = 20f;
        (string Key, ColorF Color, Action Click)[] rows =
        [
            ("Rate us", UiPalette.Orange, ui.RateUsButtonClick),
            ("Privacy settings", UiPalette.Purple, ui.PrivacySettingsButtonClick),
            ("Terms of use", UiPalette.Blue, ui.TermsOfUseButtonClick),
            ("Privacy policy", UiPalette.Blue, ui.PrivacyPolicyButtonClick),
        ];
        foreach ((string key, ColorF color, Action click) in rows)
        {
            // The key serves as both entity name and caption, so rewording a row also renames its
            // entity.
            UiKit.Button(card, key, UiKit.Centre, new Vector2(0f, y), new Vector2(620f, 120f), color, key, null, click, 50f);
            y -= 150f;
        }

        UiKit.Rect(screen, "AdYuans", UiKit.Bottom, new Vector2(0f, 140f), new Vector2(900f, 200f));
        screen.AddComponent<Bind_Settings>();
        UiButton close = UiKit.RoundButton(card, "Close", UiKit.TopRight, new Vector2(-10f, -10f), 110f, UiPalette.Red, UiIcons.Close, null, () => ui.OpenCloseSettingPopUp(false));
        // Replaces the offset of -10 passed above, so the button ends up at -20, -20 from the
        // corner.
        close.Entity.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-20f, -20f);
    }

    private static UiImage Toggle(Entity card, string key, Vector2 pos, Engine.Rendering.Sprite icon, Action click)
    {
        UiButton b = UiKit.RoundButton(card, key + " Toggle", UiKit.Centre, pos, 190f, UiPalette.Green, icon, null, click);
        UiKit.Label(b.Entity, "Caption", UiKit.Bottom, new Vector2(0f, -50f), new Vector2(320f, 70f), 46f, UiPalette.Ink, key);
        // Relies on `RoundButton` naming its icon child "Icon"; under another name the lookup
        // gives null and the build throws here.
        return b.Entity.FindChild("Icon")!.GetComponent<UiImage>()!;
    }
}
