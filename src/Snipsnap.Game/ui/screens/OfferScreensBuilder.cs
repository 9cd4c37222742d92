/*
 * Builds the chest and mystery-level screens, both hidden, and wires their buttons straight to the
 * `UIController`. Each screen has a video button that passes its reward kind to `ShowVideoAd` and
 * a decline button that moves on without the video. `Build` ends by storing the buttons in the
 * controller's reward arrays, whose slot 0 must already be filled by then.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The chest result with its triple-coins offer, and the mystery-level offer.</summary>
public static class OfferScreensBuilder
{
    /// <summary>Builds both screens into <paramref name="root"/>; fills slots 1 and 2 of the reward buttons.</summary>
    public static void Build(UIController ui, Entity root)
    {
        Entity chest = UiKit.Screen(root, "Chest Screen", false);
        ui.chestScreen = chest;
        UiKit.Dim(chest);
        Entity card = UiKit.Card(chest, "Card", new Vector2(880f, 1100f), "Bonus chest", UiPalette.Orange);
        // The glow shares the chest's centre and is 360 wide against 290, so it reaches 35 units
        // past the chest on each side.
        UiImage glow = UiKit.Icon(card, "Glow", UiIcons.Dot, UiKit.Centre, new Vector2(0f, 220f), 360f);
        glow.Color = UiPalette.Gold.WithAlpha(0.4f);
        UiKit.Icon(card, "Chest", UiIcons.Chest, UiKit.Centre, new Vector2(0f, 220f), 290f);
        UiKit.Label(card, "Caption", UiKit.Centre, new Vector2(0f, -10f), new Vector2(780f, 110f), 54f, UiPalette.Ink, "Triple the coins of this chest!");
        UiKit.Icon(card, "Coin", UiIcons.Coin, UiKit.Centre, new Vector2(-70f, -120f), 100f);
        UiKit.Label(card, "Times", UiKit.Centre, new Vector2(40f, -120f), new Vector2(160f, 100f), 80f, UiPalette.Orange, outline: true).Text = "x3";
        UiButton triple = UiKit.Button(card, "Ad Button", UiKit.Bottom, new Vector2(0f, 210f), new Vector2(640f, 170f), UiPalette.Orange, "Triple coins", UiIcons.Video, () => ui.ShowVideoAd("bonusReward"), 62f);
        triple.Entity.AddComponent<ButtonPulse>();
        // Showing the screen does not reveal its buttons: each is inactive in its own right and
        // must be activated separately.
        triple.Entity.SetActive(false);
        UiButton next = WinScreenBuilder.NoThanks(card, new Vector2(0f, 70f), ui.NextLevel);
        next.Entity.SetActive(false);
        // The same button is stored twice: here as a `UiButton`, and below as an entity in slot 1
        // of `NoThanks`.
        ui.pinataNext = next;

        Entity mystery = UiKit.Screen(root, "Mystery Level Screen", false);
        ui.mysteryLevelScreen = mystery;
        UiKit.Dim(mystery);
        Entity mcard = UiKit.Card(mystery, "Card", new Vector2(880f, 1100f), "Mystery level", UiPalette.Purple);
        UiImage disc = UiKit.Panel(mcard, "Disc", UiKit.Centre, new Vector2(0f, 210f), new Vector2(300f, 300f), UiPalette.Purple, 150f);
        disc.OutlineColor = UiPalette.Gold;
        disc.OutlineWidth = 10f;
        UiKit.Icon(disc.Entity, "Question", UiIcons.Question, UiKit.Centre, Vector2.Zero, 220f);
        UiKit.Label(mcard, "Caption", UiKit.Centre, new Vector2(0f, -50f), new Vector2(780f, 150f), 54f, UiPalette.Ink, "A secret shooting level is waiting for you!");
        UiButton play = UiKit.Button(mcard, "Ad Button", UiKit.Bottom, new Vector2(0f, 210f), new Vector2(640f, 170f), UiPalette.Purple, "Play it", UiIcons.Video, () => ui.ShowVideoAd("mysteryLevelReward"), 62f);
        play.Entity.AddComponent<ButtonPulse>();
        play.Entity.SetActive(false);
        UiButton decline = WinScreenBuilder.NoThanks(mcard, new Vector2(0f, 70f), () => ui.LoadMysterLevel(0));
        decline.Entity.SetActive(false);

        UiKit.Rect(mystery, "AdYuans", UiKit.Bottom, new Vector2(0f, 140f), new Vector2(900f, 200f));
        mystery.AddComponent<BindMysteryLevel>();
        // Slot order is the contract: 1 is the chest and 2 the mystery level, the same in both
        // arrays. New arrays replace the old ones and carry over only element 0, so an empty array
        // throws here and later elements are dropped.
        ui.AdButton = [ui.AdButton[0], triple.Entity, play.Entity];
        ui.NoThanks = [ui.NoThanks[0], next.Entity, decline.Entity];
    }
}
