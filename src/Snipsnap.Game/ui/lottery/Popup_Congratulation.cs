using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The lottery's prize popup: the prize in a glow, its name, and the next offer — the grand-prize spin while the
/// player has spun at most once, another spin after that — with a claim button that closes it. Coin prizes fly
/// their coins to the counter.
/// </summary>
public sealed class Popup_Congratulation : UiScreen
{
    /// <summary>The prize's picture.</summary>
    public UiImage gift = null!;

    /// <summary>The prize's name.</summary>
    public UiText txt_giftName = null!;

    /// <summary>The grand-prize spin (a video spin that lands on the first blade prize).</summary>
    public Entity btn_biZhongDaJiang = null!;

    /// <summary>Another video spin.</summary>
    public Entity btn_again = null!;

    /// <summary>The flying coins of a coin prize.</summary>
    public CoinsFlyTarget coinsFlyTarget = null!;

    private Entity _rays = null!;

    /// <summary>The grand-prize button was tapped.</summary>
    public event Action? GrandPrizeTapped;

    /// <summary>The again button was tapped.</summary>
    public event Action? AgainTapped;

    /// <summary>Builds the popup (hidden) under the lottery screen <paramref name="parent"/>.</summary>
    public static Popup_Congratulation Build(Entity parent)
    {
        Popup_Congratulation p = Create<Popup_Congratulation>(parent, "Popup Congratulation", false);
        Entity e = p.Entity;
        UiKit.Dim(e);
        Entity card = UiKit.Card(e, "Card", new Vector2(820f, 960f), "Congratulations", UiPalette.Gold);
        UiImage rays = UiKit.Icon(card, "Rays", LotteryArt.Rays, UiKit.Centre, new Vector2(0f, 150f), 560f);
        p._rays = rays.Entity;
        UiImage well = UiKit.Panel(card, "Gift Well", UiKit.Centre, new Vector2(0f, 150f), new Vector2(280f, 280f), UiPalette.Well, 140f);
        well.OutlineColor = UiPalette.Gold;
        well.OutlineWidth = 8f;
        p.gift = UiKit.Icon(well.Entity, "Gift", UiIcons.Coin, UiKit.Centre, Vector2.Zero, 220f);
        UiKit.Label(card, "You Won", UiKit.Centre, new Vector2(0f, -40f), new Vector2(600f, 60f), 44f, UiPalette.Ink, "You won");
        p.txt_giftName = UiKit.Label(card, "Gift Name", UiKit.Centre, new Vector2(0f, -115f), new Vector2(640f, 100f), 86f, UiPalette.Gold, outline: true);
        Vector2 offer = new(0f, -250f);
        p.btn_biZhongDaJiang = UiKit.Button(card, "Grand Prize Button", UiKit.Centre, offer, new Vector2(560f, 140f), UiPalette.Orange, "Grand prize", UiIcons.Video, () => p.GrandPrizeTapped?.Invoke(), 60f).Entity;
        p.btn_biZhongDaJiang.AddComponent<ButtonPulse>();
        p.btn_again = UiKit.Button(card, "Again Button", UiKit.Centre, offer, new Vector2(560f, 140f), UiPalette.Orange, "Spin again", UiIcons.Video, () => p.AgainTapped?.Invoke(), 60f).Entity;
        UiKit.Button(card, "Claim Button", UiKit.Centre, new Vector2(0f, -395f), new Vector2(420f, 110f), UiPalette.Green, "Claim", null, p.Hide, 56f);
        p.coinsFlyTarget = CoinsFlyTarget.Build(e, p.gift.Entity);
        return p;
    }

    /// <summary>Shows the prize; <paramref name="coins"/> sends its coins flying to the counter.</summary>
    public void Show(Sprite knifeSp, string name, bool coins)
    {
        Show();
        Init(knifeSp, name);
        coinsFlyTarget.Entity.SetActive(coins);
    }

    /// <summary>Dresses the popup: the offer by the spins made (0 or 1: the grand prize; more: again), the prize and its name.</summary>
    public void Init(Sprite knifeSp, string name)
    {
        int c = PlayerPrefMgr.inst.GetLotteryCount();
        btn_biZhongDaJiang.SetActive(c is 0 or 1);
        btn_again.SetActive(c is not (0 or 1));
        gift.Sprite = knifeSp;
        txt_giftName.Text = name;
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        coinsFlyTarget.Entity.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        _rays.LocalEulerAngles = new Vector3(0f, 0f, (float)(App.Time.UnscaledTime * -25.0 % 360.0));
    }
}
