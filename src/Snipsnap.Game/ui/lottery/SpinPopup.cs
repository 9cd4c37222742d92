using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The lottery popup: the wheel of six prizes under a pointer, the free-spin and video-spin buttons, close, and the
/// congratulation popup over it. Sector p sits p × 60° clockwise from the top, so a wheel turned to p × 60° shows
/// it under the pointer. The spins and the payout are in the other part of this class; the lottery's rules decide.
/// </summary>
public sealed partial class SpinPopup : UiScreen
{
    /// <summary>Diameter of the wheel in canvas units.</summary>
    public const float WheelDiameter = 860f;

    /// <summary>The lottery whose wheel this shows.</summary>
    public LotteryManager? lottery;

    /// <summary>The turning wheel.</summary>
    public Entity spin = null!;

    /// <summary>The spin's easing: fast at first, slowing to a stop.</summary>
    public KeyCurve curve = EaseOut();

    /// <summary>The six sectors by position: child 0 the icon, child 1 the text.</summary>
    public Entity[] spinItems = [];

    /// <summary>The prize popup.</summary>
    public Popup_Congratulation popup_congratulation = null!;

    /// <summary>The free-spin button; its child "handClick" is the guide's hand.</summary>
    public Entity btn_freeSpin = null!;

    /// <summary>The guide's hand, a child of the free-spin button (lent to the guide while it shows).</summary>
    public Entity handClick = null!;

    /// <summary>The video-spin button.</summary>
    public Entity btn_videoSpin = null!;

    /// <summary>The close button.</summary>
    public Entity btn_close = null!;

    /// <summary>The dimmed backdrop: a tap on it leaves as close does.</summary>
    public Entity btn_back = null!;

    /// <summary>The popup's coin counter (the flying coins land on it).</summary>
    public UiText Coins { get; private set; } = null!;

    /// <summary>Builds the popup (hidden) under <paramref name="canvas"/>.</summary>
    public static SpinPopup Build(Entity canvas, LotteryManager lottery)
    {
        SpinPopup p = Create<SpinPopup>(canvas, "Lottery", false);
        p.lottery = lottery;
        Entity e = p.Entity;
        UiImage dim = UiKit.Dim(e);
        UiButton back = dim.Entity.AddComponent<UiButton>();
        back.TargetGraphic = dim;
        back.PressedColor = ColorF.White;
        back.DisabledColor = ColorF.White;
        back.OnClick.AddListener(() => p.OpenCloseLottery(false));
        p.btn_back = dim.Entity;

        UiImage ribbon = UiKit.Panel(e, "Title Ribbon", UiKit.Top, new Vector2(0f, -300f), new Vector2(720f, 150f), UiPalette.PanelHeader, 75f);
        ribbon.OutlineColor = UiPalette.Gold;
        ribbon.OutlineWidth = 8f;
        UiText title = UiKit.Label(ribbon.Entity, "Title", UiKit.Centre, new Vector2(0f, 4f), new Vector2(640f, 120f), 84f, UiPalette.Gold, "Lucky wheel", upper: true, outline: true);
        title.OutlineWidth = 8f;

        p.BuildWheel(e);
        p.BuildButtons(e);
        p.popup_congratulation = Popup_Congratulation.Build(e);
        p.popup_congratulation.AgainTapped += p.DoVideoSpin;
        p.popup_congratulation.GrandPrizeTapped += p.DoDaJiangSpin;
        p.Coins = UiKit.CoinPill(e, "Coins", UiKit.TopRight, new Vector2(-190f, -110f));
        p.popup_congratulation.coinsFlyTarget.target = p.Coins.Entity.Parent!.FindChild("Coin Icon");
        return p;
    }

    /// <summary>Opens the popup.</summary>
    public override void Show()
    {
        if (!IsShown)
        {
            OpenCloseLottery(true);
        }
    }

    /// <summary>Closes the popup.</summary>
    public override void Hide()
    {
        if (IsShown)
        {
            OpenCloseLottery(false);
        }
    }

    // The wheel: a glow behind, the painted face turning with its six sectors, the pointer standing over the top.
    private void BuildWheel(Entity e)
    {
        Vector2 at = new(0f, 120f);
        UiImage glow = UiKit.Icon(e, "Wheel Glow", LotteryArt.Rays, UiKit.Centre, at, WheelDiameter * 1.18f);
        glow.Color = UiPalette.Gold.WithAlpha(0.5f);
        UiImage face = UiKit.Icon(e, "Wheel", LotteryArt.Wheel, UiKit.Centre, at, WheelDiameter);
        spin = face.Entity;
        spinItems = new Entity[LotteryManager.WheelSize];
        float r = WheelDiameter * 0.5f;
        for (int pos = 0; pos < spinItems.Length; pos++)
        {
            Entity item = UiKit.Rect(spin, "Item " + pos, UiKit.Centre, Vector2.Zero, new Vector2(WheelDiameter, WheelDiameter));
            item.LocalEulerAngles = new Vector3(0f, 0f, -pos * 60f);
            UiKit.Icon(item, "Icon", UiIcons.Coin, UiKit.Centre, new Vector2(0f, r * 0.45f), 150f);
            // The text stays upright whatever the sector's turn, so it reads like a price tag.
            UiText t = UiKit.Label(item, "Text", UiKit.Centre, new Vector2(0f, r * 0.7f), new Vector2(200f, 110f), 54f, ColorF.White, outline: true);
            t.OutlineWidth = 6f;
            t.LineSpacing = 0.85f;
            t.Entity.LocalEulerAngles = new Vector3(0f, 0f, pos * 60f);
            spinItems[pos] = item;
        }

        UiKit.Icon(spin, "Hub Star", UiIcons.Star, UiKit.Centre, Vector2.Zero, 100f);
        UiImage pointer = UiKit.Icon(e, "Pointer", LotteryArt.Pointer, UiKit.Centre, at + new Vector2(0f, r + 10f), 170f);
        pointer.Entity.Name = "Pointer";
    }

    private void BuildButtons(Entity e)
    {
        Vector2 at = new(0f, 330f);
        Vector2 size = new(620f, 180f);
        btn_freeSpin = UiKit.Button(e, "Free Spin Button", UiKit.Bottom, at, size, UiPalette.Green, "Free spin", UiIcons.Play, DoFreeSpin, 80f).Entity;
        btn_freeSpin.AddComponent<ButtonPulse>();
        Entity hand = UiKit.Rect(btn_freeSpin, "handClick", UiKit.Centre, new Vector2(260f, -75f), new Vector2(150f, 150f));
        UiKit.Icon(hand, "Hand", LotteryArt.Hand, UiKit.Centre, Vector2.Zero, 150f);
        hand.AddComponent<GuideHandBob>();
        hand.SetActive(false);
        handClick = hand;

        btn_videoSpin = UiKit.Button(e, "Video Spin Button", UiKit.Bottom, at, size, UiPalette.Orange, "Spin", UiIcons.Video, DoVideoSpin, 80f).Entity;
        btn_close = UiKit.RoundButton(e, "Close", UiKit.TopLeft, new Vector2(100f, -110f), 120f, UiPalette.Red, UiIcons.Close, null, () => OpenCloseLottery(false)).Entity;
    }

    // Ease-out: the wheel leaves fast and creeps onto its prize.
    private static KeyCurve EaseOut()
    {
        const int N = 24;
        (float, float)[] keys = new (float, float)[N + 1];
        for (int i = 0; i <= N; i++)
        {
            float t = i / (float)N;
            keys[i] = (t, 1f - MathF.Pow(1f - t, 4f));
        }

        return new KeyCurve(keys);
    }
}
