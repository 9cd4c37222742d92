/*
 * Assembles the chest screen in a single pass and leaves it hidden: the dimming goes on the screen
 * itself, everything else on a card above it, and the buttons come from the RewardOffer base
 * class.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>The chest result with its triple-coins offer; its "no thanks" is the screen's next button.</summary>
public sealed class ChestOffer : RewardOffer
{
    /// <inheritdoc/>
    public override string Kind => "bonusReward";

    /// <summary>Builds the chest screen (hidden) under <paramref name="canvas"/>.</summary>
    public static ChestOffer Build(Entity canvas)
    {
        ChestOffer c = Create<ChestOffer>(canvas, "Chest Screen", false);
        UiKit.Dim(c.Entity);
        Entity card = UiKit.Card(c.Entity, "Card", new Vector2(880f, 1100f), "Bonus chest", UiPalette.Orange);
        // Shares the chest's centre and is added first so it lies behind; at 360 against 290 it
        // shows about 35 units all round.
        UiImage glow = UiKit.Icon(card, "Glow", UiIcons.Dot, UiKit.Centre, new Vector2(0f, 220f), 360f);
        glow.Color = UiPalette.Gold.WithAlpha(0.4f);
        UiKit.Icon(card, "Chest", UiIcons.Chest, UiKit.Centre, new Vector2(0f, 220f), 290f);
        UiKit.Label(card, "Caption", UiKit.Centre, new Vector2(0f, -10f), new Vector2(780f, 110f), 54f, UiPalette.Ink, "Triple the coins of this chest!");
        // Coin (-120 to -20) and label box (-40 to 120) together span -120 to 120, so the pair
        // sits centred on the card.
        UiKit.Icon(card, "Coin", UiIcons.Coin, UiKit.Centre, new Vector2(-70f, -120f), 100f);
        UiKit.Label(card, "Times", UiKit.Centre, new Vector2(40f, -120f), new Vector2(160f, 100f), 80f, UiPalette.Orange, outline: true).Text = "x3";
        c.BuildButtons(card, new Vector2(0f, 210f), new Vector2(0f, 70f), UiPalette.Orange, "Triple coins");
        return c;
    }
}
