/*
 * Builds the hidden mystery-level screen and leaves the reaction to its taps to whoever listens to
 * the events inherited from `RewardOffer`. `Build` creates the component first, because
 * `BuildButtons` stores the two buttons on that instance and ties their taps to its events.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The mystery-level offer: play the secret shooting level for a video, or decline.</summary>
public sealed class MysteryOffer : RewardOffer
{
    /// <inheritdoc/>
    public override string Kind => "mysteryLevelReward";

    /// <summary>Builds the mystery offer (hidden) under <paramref name="canvas"/>.</summary>
    public static MysteryOffer Build(Entity canvas)
    {
        MysteryOffer m = Create<MysteryOffer>(canvas, "Mystery Level Screen", false);
        UiKit.Dim(m.Entity);
        Entity card = UiKit.Card(m.Entity, "Card", new Vector2(880f, 1100f), "Mystery level", UiPalette.Purple);
        // The corner radius of 150 is half the side of 300, which makes the square panel a circle.
        UiImage disc = UiKit.Panel(card, "Disc", UiKit.Centre, new Vector2(0f, 210f), new Vector2(300f, 300f), UiPalette.Purple, 150f);
        disc.OutlineColor = UiPalette.Gold;
        disc.OutlineWidth = 10f;
        UiKit.Icon(disc.Entity, "Question", UiIcons.Question, UiKit.Centre, Vector2.Zero, 220f);
        UiKit.Label(card, "Caption", UiKit.Centre, new Vector2(0f, -50f), new Vector2(780f, 150f), 54f, UiPalette.Ink, "A secret shooting level is waiting for you!");
        // Both buttons come out inactive; until this call has run, `AdButton` and `NoThanks` are
        // null and `ShowButtons` would throw.
        m.BuildButtons(card, new Vector2(0f, 210f), new Vector2(0f, 70f), UiPalette.Purple, "Play it");
        UiKit.Rect(m.Entity, "AdYuans", UiKit.Bottom, new Vector2(0f, 140f), new Vector2(900f, 200f));
        m.Entity.AddComponent<BindMysteryLevel>();
        return m;
    }
}
