using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The knife offer on the win card once the bar is full: the knife's name with "UNLOCKED!", its power line, the
/// video button that claims it and the "no thanks" that leaves it. It lives on the card it shares with the bar,
/// so showing and hiding it switches its own widgets, not the card.
/// </summary>
public sealed class KnifeOffer : RewardOffer
{
    /// <inheritdoc/>
    public override string Kind => "knifeReward";

    /// <summary>The knife's name and "UNLOCKED!".</summary>
    public UiText Unlocked { get; private set; } = null!;

    /// <summary>The power line; its child 0 is the value.</summary>
    public Entity Description { get; private set; } = null!;

    /// <summary>Shows the offer, with <paramref name="title"/> as its name line when given.</summary>
    public void Show(string? title)
    {
        Description.SetActive(true);
        if (title != null)
        {
            Unlocked.Color = UIController.UnlockedColor;
            Unlocked.Text = title;
        }
    }

    /// <summary>Writes the power line: its name and its value.</summary>
    public void ShowPower(string name, string value)
    {
        UiBits.SetText(Description, name);
        UiBits.SetText(Description.GetChild(0), value);
    }

    /// <inheritdoc/>
    public override void Show() => Description.SetActive(true);

    /// <inheritdoc/>
    public override void Hide()
    {
        Description.SetActive(false);
        Unlocked.Text = string.Empty;
        AdButton.SetActive(false);
        NoThanks.SetActive(false);
    }

    /// <summary>Builds the name and power lines into the card (they sit where the percentage is).</summary>
    internal void BuildTexts(Entity card)
    {
        Unlocked = UiKit.Label(card, "Knife Unlocked", UiKit.Centre, new Vector2(0f, -105f), new Vector2(800f, 140f), 60f, UiPalette.Pink, outline: true);
        Unlocked.Text = string.Empty;

        UiImage power = UiKit.Panel(card, "Knife Description", UiKit.Centre, new Vector2(0f, -240f), new Vector2(480f, 80f), UiPalette.Well, 37f);
        power.ShadowColor = ColorF.Clear;
        UiText powerName = power.Entity.AddComponent<UiText>();
        powerName.FontSize = 42f;
        powerName.Color = UiPalette.Ink;
        powerName.BestFit = true;
        powerName.Alignment = Engine.Rendering.TextAlignment.Center;
        powerName.Text = string.Empty;
        powerName.RaycastTarget = false;
        // The value sits at the right end of the pill; the name fills the rest from the left.
        UiKit.Label(power.Entity, "Power Value", new Vector2(1f, 0.5f), new Vector2(-56f, 0f), new Vector2(80f, 64f), 46f, UiPalette.PanelHeader).Text = string.Empty;
        Description = power.Entity;
        power.Entity.SetActive(false);
    }

    /// <summary>Builds the claim and decline buttons into the card, under the next button.</summary>
    internal void BuildButtons(Entity card) =>
        BuildButtons(card, new Vector2(0f, 235f), new Vector2(0f, 80f), UiPalette.Orange, "Claim knife");
}
