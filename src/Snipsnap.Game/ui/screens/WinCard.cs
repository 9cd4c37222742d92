using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The win screen: stars, the next reward knife filling up with its percentage and the next button; when the bar
/// is full its card turns into the knife offer (<see cref="KnifeOffer"/>).
/// </summary>
public sealed class WinCard : UiScreen
{
    // The percentage labels, each made the first time the bar shows it.

    /// <summary>The percentage under the knife.</summary>
    public UiText Percentage { get; private set; } = null!;

    /// <summary>The reward knife greyed out behind the bar.</summary>
    public UiImage Unfilled { get; private set; } = null!;

    /// <summary>The reward knife filling up with the bar.</summary>
    public UiImage Fill { get; private set; } = null!;

    /// <summary>The next-button group; its child 2 holds the button.</summary>
    public Entity NextGroup { get; private set; } = null!;

    /// <summary>The next button.</summary>
    public UiButton Next { get; private set; } = null!;

    /// <summary>The knife offer on this card.</summary>
    public KnifeOffer Offer { get; private set; } = null!;

    /// <summary>The next button was tapped.</summary>
    public event Action? NextTapped;

    /// <summary>The coins that fly from the card to the coin counter as the screen shows.</summary>
    public CoinsFlyTarget CoinsFly { get; private set; } = null!;

    /// <summary>Builds the win screen (hidden) under <paramref name="canvas"/>.</summary>
    public static WinCard Build(Entity canvas)
    {
        WinCard w = Create<WinCard>(canvas, "End Screen", false);
        Entity screen = w.Entity;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Card", new Vector2(900f, 1300f), "Level completed", UiPalette.Green);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 170f;
            UiKit.Icon(card, "Star " + i, UiIcons.Star, UiKit.Top, new Vector2(x, i == 1 ? -190f : -215f), i == 1 ? 170f : 130f);
        }

        UiKit.Label(card, "Caption", UiKit.Top, new Vector2(0f, -318f), new Vector2(800f, 70f), 50f, UiPalette.Ink, "New knife progress");

        UiImage glow = UiKit.Icon(card, "Knife Glow", UiIcons.Dot, UiKit.Centre, new Vector2(0f, 130f), 330f);
        glow.Color = UiPalette.Gold.WithAlpha(0.45f);
        Animator pulse = glow.Entity.AddComponent<Animator>();
        pulse.Clips.Add(new AnimationClip { Name = "Glow", Loop = true }
            .Add(AnimatedProperty.LocalScale, (0f, new Vector3(0.9f)), (0.6f, new Vector3(1.08f)), (1.2f, new Vector3(0.9f))));
        Entity knife = UiKit.Rect(glow.Entity, "Knife", UiKit.Centre, Vector2.Zero, new Vector2(270f, 270f));
        UiImage unfilled = knife.AddComponent<UiImage>();
        unfilled.Sprite = UiIcons.Knife;
        unfilled.PreserveAspect = true;
        unfilled.Color = new ColorF(0.3f, 0.28f, 0.4f, 0.55f);
        unfilled.RaycastTarget = false;
        w.Unfilled = unfilled;
        w.Fill = UiKit.Icon(knife, "Knife Fill", UiIcons.Knife, UiKit.Centre, Vector2.Zero, 270f);
        w.Fill.FillMethod = UiFillMethod.Vertical;
        w.Fill.FillAmount = 0f;
        pulse.Enabled = false;

        w.Percentage = UiKit.Label(card, "Percentage", UiKit.Centre, new Vector2(0f, -110f), new Vector2(400f, 110f), 90f, UiPalette.PanelHeader, outline: false);
        w.Percentage.Text = "0%";
        w.Offer = card.AddComponent<KnifeOffer>();
        w.Offer.BuildTexts(card);

        Entity next = UiKit.Rect(card, "Next Button", UiKit.Bottom, new Vector2(0f, 160f), new Vector2(700f, 170f));
        UiKit.Rect(next, "Spacer", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        UiKit.Rect(next, "Spacer 2", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        w.Next = UiKit.Button(next, "Continue", UiKit.Centre, Vector2.Zero, new Vector2(560f, 160f), UiPalette.Green, "Next", UiIcons.Play, () => w.NextTapped?.Invoke(), 72f);
        w.NextGroup = next;
        w.Offer.BuildButtons(card);

        // The bar opens the native ad in this holder itself; hiding the screen closes it.
        UiKit.Rect(screen, "AdYuans", UiKit.Bottom, new Vector2(0f, 150f), new Vector2(900f, 220f));
        screen.AddComponent<Bind_EndScreen>();
        screen.AddComponent<ResultPanel>();
        screen.AddComponent<Plaque_extra_win>();
        w.CoinsFly = CoinsFlyTarget.Build(screen, card);
        w.CoinsFly.Entity.SetActive(true); // it flies each time the win screen shows
        ButtonBounce bounce = w.Next.Entity.AddComponent<ButtonBounce>();
        (bounce.scale, bounce.autoPlay) = (new Vector3(0.12f, 0.12f, 0f), true);
        return w;
    }

    /// <summary>The bar at <paramref name="value"/> (0 to 1): the fill and its whole percentage.</summary>
    public void ShowBar(float value)
    {
        int percent = (int)(value * 100f + 1e-3f);
        Percentage.Text = NumberText.Percent(percent);
        Fill.FillAmount = value;
    }

    /// <summary>The knife the bar fills up to.</summary>
    public void ShowKnife(Engine.Rendering.Sprite icon)
    {
        Unfilled.Sprite = icon;
        Fill.Sprite = icon;
    }

    /// <summary>The bar is full: the next button and the percentage give way to the knife offer (named <paramref name="title"/> when given), the glow pulses.</summary>
    public void ShowKnifeEarned(string? title)
    {
        NextGroup.SetActive(false);
        Percentage.Entity.SetActive(false);
        Offer.Show(title);
        if (Fill.Entity.GetComponentInParent<Animator>() is { } glow)
        {
            glow.Enabled = true;
        }
    }
}
