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
public static class GameOverBuilder
{
    /// <summary>Builds the failure screen into <paramref name="root"/>.</summary>
    public static void Build(UIController ui, Entity root)
    {
        Entity screen = UiKit.Screen(root, "Game Over Screen", false);
        ui.GameOverScreen = screen;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Card", new Vector2(880f, 980f), "Level failed", UiPalette.Red);
        UiImage disc = UiKit.Panel(card, "Disc", UiKit.Centre, new Vector2(0f, 200f), new Vector2(240f, 240f), UiPalette.Red, 120f);
        disc.OutlineColor = ColorF.White;
        disc.OutlineWidth = 8f;
        UiKit.Icon(disc.Entity, "Icon", UiIcons.Close, UiKit.Centre, Vector2.Zero, 170f);
        UiText failed = UiKit.Label(card, "Level Failed", UiKit.Centre, new Vector2(0f, 0f), new Vector2(780f, 110f), 60f, UiPalette.Red, "Try again!", upper: true);
        ui.LevelFailed = failed.Entity;
        UiButton retry = UiKit.Button(card, "Retry Button", UiKit.Bottom, new Vector2(0f, 260f), new Vector2(600f, 170f), UiPalette.Green, "Retry", UiIcons.Retry, ui.Retry, 68f);
        retry.Entity.AddComponent<ButtonPulse>();
        ui.retryButton = retry;
        UiKit.Button(card, "Skip Button", UiKit.Bottom, new Vector2(0f, 100f), new Vector2(420f, 110f), UiPalette.Grey, "Skip", UiIcons.Skip, ui.SkipML, 50f).Entity.AddComponent<MysteryOnly>();

        Entity colours = UiKit.Rect(screen, "Bomb Colours", UiKit.Centre, new Vector2(0f, 620f), new Vector2(900f, 120f));
        foreach ((string key, int rgb) in HudBuilder.WireColours)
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
    }
}
