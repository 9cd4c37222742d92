/*
 * Builds the whole win card once, as a hidden object tree, and hands its changing parts to the
 * UIController by assigning its fields; nothing is returned, so those fields are how other code
 * reaches the widgets. The card is laid out for two states that share the same space: progress,
 * with the percentage and the next button, and reward, with the knife's texts, claim and decline.
 * Build leaves it in the progress state at 0%, with the reward parts empty or switched off. Taps
 * go straight to methods of the same controller, which must therefore exist before the build.
 */
using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The win screen: stars, the next reward knife filling up with its percentage, and when full the knife's name,
/// "UNLOCKED!", its power line and the offer to claim it for a video, with "no thanks" coming 3 s later.
/// </summary>
public static class WinScreenBuilder
{
    /// <summary>Builds the win screen into <paramref name="root"/>.</summary>
    public static void Build(UIController ui, Entity root)
    {
        Entity screen = UiKit.Screen(root, "End Screen", false);
        ui.EndScreen = screen;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Card", new Vector2(900f, 1300f), "Level completed", UiPalette.Green);
        // The stars sit at x = -170, 0 and 170; the middle one is larger (170 against 130) and 25
        // units higher, which gives the row its arch.
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 170f;
            UiKit.Icon(card, "Star " + i, UiIcons.Star, UiKit.Top, new Vector2(x, i == 1 ? -190f : -215f), i == 1 ? 170f : 130f);
        }

        UiKit.Label(card, "Caption", UiKit.Top, new Vector2(0f, -318f), new Vector2(800f, 70f), 50f, UiPalette.Ink, "New knife progress");

        UiImage glow = UiKit.Icon(card, "Knife Glow", UiIcons.Dot, UiKit.Centre, new Vector2(0f, 130f), 330f);
        glow.Color = UiPalette.Gold.WithAlpha(0.45f);
        Animator pulse = glow.Entity.AddComponent<Animator>();
        // One loop lasts 1.2 s and ends on the scale it began with, 0.9, so it repeats without a
        // jump. The knife is a child of the glow and scales with it.
        pulse.Clips.Add(new AnimationClip { Name = "Glow", Loop = true }
            .Add(AnimatedProperty.LocalScale, (0f, new Vector3(0.9f)), (0.6f, new Vector3(1.08f)), (1.2f, new Vector3(0.9f))));
        Entity knife = UiKit.Rect(glow.Entity, "Knife", UiKit.Centre, Vector2.Zero, new Vector2(270f, 270f));
        UiImage unfilled = knife.AddComponent<UiImage>();
        unfilled.Sprite = UiIcons.Knife;
        unfilled.PreserveAspect = true;
        unfilled.Color = new ColorF(0.3f, 0.28f, 0.4f, 0.55f);
        unfilled.RaycastTarget = false;
        ui.ChestUnfilled = unfilled;
        // Has the same 270 size and centre as the grey knife, so the two pictures line up and a
        // rising FillAmount colours the grey one in.
        UiImage fill = UiKit.Icon(knife, "Knife Fill", UiIcons.Knife, UiKit.Centre, Vector2.Zero, 270f);
        fill.FillMethod = UiFillMethod.Vertical;
        fill.FillAmount = 0f;
        ui.ChestFill = fill;
        // The glow rests until something enables this animator, which sits two levels above the
        // fill image.
        pulse.Enabled = false;

        ui.chestPercentage = UiKit.Label(card, "Percentage", UiKit.Centre, new Vector2(0f, -110f), new Vector2(400f, 110f), 90f, UiPalette.PanelHeader, outline: false);
        ui.chestPercentage.Text = "0%";
        // Lies almost exactly over the percentage (y -105 against -110), so only one of the two
        // should carry visible text at a time.
        UiText unlocked = UiKit.Label(card, "Knife Unlocked", UiKit.Centre, new Vector2(0f, -105f), new Vector2(800f, 140f), 60f, UiPalette.Pink, outline: true);
        unlocked.Text = string.Empty;
        ui.KnifeUnlocked = unlocked.Entity;

        UiImage power = UiKit.Panel(card, "Knife Description", UiKit.Centre, new Vector2(0f, -240f), new Vector2(480f, 80f), UiPalette.Well, 37f);
        power.ShadowColor = ColorF.Clear;
        // The name is a text component on the pill object itself, while the value is on a child;
        // code holding only KnifeDescription finds them in those two places.
        UiText powerName = power.Entity.AddComponent<UiText>();
        powerName.FontSize = 42f;
        powerName.Color = UiPalette.Ink;
        powerName.BestFit = true;
        powerName.Alignment = Engine.Rendering.TextAlignment.Center;
        powerName.Text = string.Empty;
        powerName.RaycastTarget = false;
        // The value sits at the right end of the pill; the name fills the rest from the left.
        UiText powerValue = UiKit.Label(power.Entity, "Power Value", new Vector2(1f, 0.5f), new Vector2(-56f, 0f), new Vector2(80f, 64f), 46f, UiPalette.PanelHeader);
        powerValue.Text = string.Empty;
        ui.KnifeDescription = power.Entity;
        // Empty text alone would still leave the pill's background showing, so the object is
        // switched off.
        power.Entity.SetActive(false);

        Entity next = UiKit.Rect(card, "Next Button", UiKit.Bottom, new Vector2(0f, 160f), new Vector2(700f, 170f));
        // The two empty spacers take child places 0 and 1, which makes the button child 2 of the
        // group; removing one shifts that index.
        UiKit.Rect(next, "Spacer", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        UiKit.Rect(next, "Spacer 2", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        ui.Continue = UiKit.Button(next, "Continue", UiKit.Centre, Vector2.Zero, new Vector2(560f, 160f), UiPalette.Green, "Next", UiIcons.Play, ui.NextLevel, 72f);
        ui.nextButton = next;

        // Sits 75 units above the next group and both are 170 high, so they overlap: hide the next
        // group before showing this.
        UiButton claim = UiKit.Button(card, "Ad Button", UiKit.Bottom, new Vector2(0f, 235f), new Vector2(640f, 170f), UiPalette.Orange, "Claim knife", UiIcons.Video, () => ui.ShowVideoAd("knifeReward"), 62f);
        claim.Entity.AddComponent<ButtonPulse>();
        claim.Entity.SetActive(false);
        UiButton decline = NoThanks(card, new Vector2(0f, 80f), ui.DeclineKnife);
        decline.Entity.SetActive(false);
        // Only index 0 belongs to this card; places 1 and 2 really are null, so test entries
        // before use.
        ui.AdButton = [claim.Entity, null!, null!];
        ui.NoThanks = [decline.Entity, null!, null!];

        // The bar opens the native ad in this holder itself; hiding the screen closes it.
        UiKit.Rect(screen, "AdYuans", UiKit.Bottom, new Vector2(0f, 150f), new Vector2(900f, 220f));
        screen.AddComponent<Bind_EndScreen>();
    }

    /// <summary>A quiet "no thanks" text button.</summary>
    public static UiButton NoThanks(Entity parent, Vector2 pos, Action click)
    {
        UiButton b = UiKit.Button(parent, "No Thanks", UiKit.Bottom, pos, new Vector2(360f, 90f), UiPalette.Grey, "No thanks", null, click, 44f);
        return b;
    }
}
