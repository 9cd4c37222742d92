using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>The reward popup of the sign-in: the reward's picture and name, the coin flight for coins, and OK.</summary>
public sealed class Popup_CongratulationInSignIn : UiScreen
{
    private static readonly string[] BladeNames = ["爱心小刀", "蝙蝠飞镖", "大电锯", "全自动步枪"];

    /// <summary>The reward's picture.</summary>
    public UiImage? gift;

    /// <summary>The reward's name.</summary>
    public UiText? txt_giftName;

    /// <summary>Where the coins fly to; shown for coin rewards.</summary>
    public Entity? coinsFlyTarget;

    /// <summary>Shows the popup for a reward: its icon and name (<paramref name="shown"/> in the player's language); no coin flight for a blade.</summary>
    public void Init(Sprite? icon, string name, string? shown = null)
    {
        Show();
        if (gift != null)
        {
            gift.Sprite = icon;
        }

        if (txt_giftName != null)
        {
            txt_giftName.Text = shown ?? name;
        }

        coinsFlyTarget?.SetActive(Array.IndexOf(BladeNames, name) < 0);
    }

    /// <summary>The OK button: the popup goes.</summary>
    public void OnClick_Yes() => Hide();

    /// <summary>Builds the popup (hidden) under <paramref name="canvas"/>.</summary>
    public static Popup_CongratulationInSignIn Build(Entity canvas)
    {
        Popup_CongratulationInSignIn p = Create<Popup_CongratulationInSignIn>(canvas, "Sign In Reward", true);
        Entity screen = p.Entity;
        UiKit.Dim(screen);
        Entity card = UiKit.Card(screen, "Reward Card", new Vector2(820f, 820f), "SignIn.Congratulations", UiPalette.Orange);
        UiImage glow = UiKit.Panel(card, "Glow", UiKit.Centre, new Vector2(0f, 110f), new Vector2(360f, 360f), UiPalette.Gold.WithAlpha(0.35f), 180f);
        glow.ShadowColor = ColorF.Clear;
        UiImage ray = UiKit.Icon(glow.Entity, "Star", UiIcons.Star, UiKit.Centre, Vector2.Zero, 340f);
        ray.Color = ColorF.White.WithAlpha(0.5f);
        p.gift = UiKit.Icon(glow.Entity, "Gift", UiIcons.Gift, UiKit.Centre, Vector2.Zero, 260f);
        p.txt_giftName = UiKit.Label(card, "Gift Name", UiKit.Centre, new Vector2(0f, -140f), new Vector2(640f, 100f), 76f, UiPalette.Ink);
        p.coinsFlyTarget = UiKit.Icon(card, "Coins Fly Target", UiIcons.Coin, UiKit.Centre, new Vector2(-140f, -140f), 90f).Entity;
        UiKit.Button(card, "OK", UiKit.Centre, new Vector2(0f, -300f), new Vector2(420f, 140f), UiPalette.Green, "SignIn.OK", null, p.OnClick_Yes, 64f);
        screen.SetActive(false);
        return p;
    }
}
