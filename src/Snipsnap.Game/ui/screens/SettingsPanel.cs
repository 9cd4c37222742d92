using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The settings popup: sound and vibration toggles, rate us, privacy settings, terms and policy, close.</summary>
public sealed class SettingsPanel : UiScreen
{
    /// <summary>Icon of the sound toggle.</summary>
    public UiImage SoundIcon { get; private set; } = null!;

    /// <summary>Icon of the vibration toggle.</summary>
    public UiImage VibrateIcon { get; private set; } = null!;

    /// <summary>The sound toggle was tapped.</summary>
    public event Action? SoundTapped;

    /// <summary>The vibration toggle was tapped.</summary>
    public event Action? VibrationTapped;

    /// <summary>"Rate us" was tapped.</summary>
    public event Action? RateUsTapped;

    /// <summary>"Privacy settings" was tapped.</summary>
    public event Action? PrivacySettingsTapped;

    /// <summary>"Terms of use" was tapped.</summary>
    public event Action? TermsOfUseTapped;

    /// <summary>"Privacy policy" was tapped.</summary>
    public event Action? PrivacyPolicyTapped;

    /// <summary>The close button was tapped.</summary>
    public event Action? CloseTapped;

    /// <summary>Builds the settings popup (hidden) under <paramref name="canvas"/>.</summary>
    public static SettingsPanel Build(Entity canvas)
    {
        SettingsPanel p = Create<SettingsPanel>(canvas, "Settings", false);
        Entity screen = p.Entity;
        screen.Tag = "Settings";
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Card", new Vector2(860f, 1180f), "Settings", UiPalette.Blue);
        p.SoundIcon = Toggle(card, "Sound", new Vector2(-190f, 300f), UiIcons.SoundOn, () => p.SoundTapped?.Invoke());
        p.VibrateIcon = Toggle(card, "Vibration", new Vector2(190f, 300f), UiIcons.VibrateOn, () => p.VibrationTapped?.Invoke());
        float y = 20f;
        (string Key, ColorF Color, Action Click)[] rows =
        [
            ("Rate us", UiPalette.Orange, () => p.RateUsTapped?.Invoke()),
            ("Privacy settings", UiPalette.Purple, () => p.PrivacySettingsTapped?.Invoke()),
            ("Terms of use", UiPalette.Blue, () => p.TermsOfUseTapped?.Invoke()),
            ("Privacy policy", UiPalette.Blue, () => p.PrivacyPolicyTapped?.Invoke()),
        ];
        foreach ((string key, ColorF color, Action click) in rows)
        {
            UiKit.Button(card, key, UiKit.Centre, new Vector2(0f, y), new Vector2(620f, 120f), color, key, null, click, 50f);
            y -= 150f;
        }

        UiKit.Rect(screen, "AdYuans", UiKit.Bottom, new Vector2(0f, 140f), new Vector2(900f, 200f));
        screen.AddComponent<Bind_Settings>();
        UiButton close = UiKit.RoundButton(card, "Close", UiKit.TopRight, new Vector2(-10f, -10f), 110f, UiPalette.Red, UiIcons.Close, null, () => p.CloseTapped?.Invoke());
        close.Entity.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-20f, -20f);
        return p;
    }

    /// <summary>Shows a toggle's state: its icon, and its face green while on, grey while off.</summary>
    public static void ShowToggle(UiImage? icon, Sprite? sprite, bool on)
    {
        if (icon == null || sprite == null)
        {
            return;
        }

        icon.Sprite = sprite;
        if (icon.Entity.Parent?.GetComponent<UiImage>() is { } face)
        {
            face.Color = on ? UiPalette.Green : UiPalette.Grey;
        }
    }

    private static UiImage Toggle(Entity card, string key, Vector2 pos, Sprite icon, Action click)
    {
        UiButton b = UiKit.RoundButton(card, key + " Toggle", UiKit.Centre, pos, 190f, UiPalette.Green, icon, null, click);
        UiKit.Label(b.Entity, "Caption", UiKit.Bottom, new Vector2(0f, -50f), new Vector2(320f, 70f), 46f, UiPalette.Ink, key);
        return b.Entity.FindChild("Icon")!.GetComponent<UiImage>()!;
    }
}
