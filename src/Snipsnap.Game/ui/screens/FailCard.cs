using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The failure screen: child 0 the dimming, 1 the card with the failure line, retry and skip, 2 the bomb colour
/// lines (child i per wire colour, each with its English art and its other-language alternative), 3 the native-ad
/// holder, 4 the part only the shooting level shows.
/// </summary>
public sealed class FailCard : UiScreen
{
    /// <summary>The failure line the mini-games write.</summary>
    public Entity FailedLine { get; private set; } = null!;

    /// <summary>The retry button.</summary>
    public UiButton RetryButton { get; private set; } = null!;

    /// <summary>The retry button was tapped.</summary>
    public event Action? RetryTapped;

    /// <summary>The skip button (shown on a mystery level) was tapped.</summary>
    public event Action? SkipTapped;

    /// <summary>Builds the failure screen (hidden) under <paramref name="canvas"/>.</summary>
    public static FailCard Build(Entity canvas)
    {
        FailCard f = Create<FailCard>(canvas, "Game Over Screen", false);
        Entity screen = f.Entity;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Card", new Vector2(880f, 980f), "Level failed", UiPalette.Red);
        UiImage disc = UiKit.Panel(card, "Disc", UiKit.Centre, new Vector2(0f, 200f), new Vector2(240f, 240f), UiPalette.Red, 120f);
        disc.OutlineColor = ColorF.White;
        disc.OutlineWidth = 8f;
        UiKit.Icon(disc.Entity, "Icon", UiIcons.Close, UiKit.Centre, Vector2.Zero, 170f);
        f.FailedLine = UiKit.Label(card, "Level Failed", UiKit.Centre, new Vector2(0f, 0f), new Vector2(780f, 110f), 60f, UiPalette.Red, "Try again!", upper: true).Entity;
        f.RetryButton = UiKit.Button(card, "Retry Button", UiKit.Bottom, new Vector2(0f, 260f), new Vector2(600f, 170f), UiPalette.Green, "Retry", UiIcons.Retry, () => f.RetryTapped?.Invoke(), 68f);
        f.RetryButton.Entity.AddComponent<ButtonPulse>();
        UiKit.Button(card, "Skip Button", UiKit.Bottom, new Vector2(0f, 100f), new Vector2(420f, 110f), UiPalette.Grey, "Skip", UiIcons.Skip, () => f.SkipTapped?.Invoke(), 50f).Entity.AddComponent<MysteryOnly>();

        Entity colours = UiKit.Rect(screen, "Bomb Colours", UiKit.Centre, new Vector2(0f, 620f), new Vector2(900f, 120f));
        foreach ((string key, int rgb) in Hud.WireColours)
        {
            UiText line = UiKit.Label(colours, key, UiKit.Centre, Vector2.Zero, new Vector2(880f, 110f), 60f, UiPalette.FromHex(rgb), outline: true);
            // The English line is plain text: the bomb level switches it off in other languages and shows child 1.
            line.Text = "BOOM! WRONG WIRE!";
            Entity art = UiKit.Rect(line.Entity, "English", UiKit.Centre, Vector2.Zero, new Vector2(880f, 110f));
            UiKit.Icon(art, "Spark", UiIcons.Star, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 70f);
            UiText other = UiKit.Label(line.Entity, "Other Language", UiKit.Centre, Vector2.Zero, new Vector2(880f, 110f), 60f, UiPalette.FromHex(rgb), "Wrong wire!", outline: true);
            other.Entity.SetActive(false);
            line.Entity.SetActive(false);
        }

        UiKit.Rect(screen, "AdYuans", UiKit.Bottom, new Vector2(0f, 150f), new Vector2(900f, 220f));
        screen.AddComponent<Bind_GameOverScreen>();
        UiText shooting = UiKit.Label(screen, "Shooting Fail", UiKit.Centre, new Vector2(0f, 620f), new Vector2(900f, 120f), 60f, UiPalette.Gold, "Bomb hit!", upper: true, outline: true);
        shooting.Entity.SetActive(false);
        return f;
    }
}
