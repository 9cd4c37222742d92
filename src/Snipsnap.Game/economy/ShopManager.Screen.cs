using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Economy;

/// <summary>Opening and closing the shop screen, and paging its panel.</summary>
public sealed partial class ShopManager
{
    /// <summary>Opens (true) or closes (false) the shop screen.</summary>
    public void OpenCloseShop(bool value)
    {
        if (value)
        {
            TJ_Excute.CustomEvent("clickevent", TJNames.shop);
            CheckSlot();
            SetLevel2GuanQia();
            CallAfter(0.2f, () =>
            {
                SetLevel2GuanQia();
                SetAdColor();
            });
            CheckAdButton();
            SetPlayState(GamePlayState.ShopMgr);
            ShopLinks.LightTap();
            AnalyticsManager.UI_Interaction("knives_menu");
            CoinCounter?.DisableNotification();
            ShopScreen?.SetActive(true);
            InputManager.instance?.DisableCutter();
            CheckKnifePage();
            return;
        }

        TJ_Excute.CustomEvent("clickevent", TJNames.closeShop);
        SetPlayState(GamePlayState.Menu);
        App.Time.TimeScale = 1f;
        if (GameSession.Current.Flow.ChestResultOpen)
        {
            // The chest result waits behind the shop: leaving the shop goes on to the next level.
            GameSession.Current.Flow.NextLevel();
            return;
        }

        ShopScreen?.SetActive(false);
        GameType? type = BandManger.instance?.currentGameType;
        if (type is GameType.FindObject or GameType.Pinata && ShopLinks.FindObjectAnimEnabled() is null or true)
        {
            // The find-object intro and the pinata's taps keep the blade away.
            return;
        }

        InputManager.instance?.EnableCutter();
    }

    /// <summary>Moves the panel to the page of the blade in hand and marks that page.</summary>
    public void CheckKnifePage()
    {
        int page = Levels.CURRENTKNIFE / PerPage;
        View?.PlacePanel(currentPanelPos with { X = currentPanelPos.X - page * PageWidth });
        UpdatePageDot(page + 1);
    }

    /// <summary>One page to the left.</summary>
    public void LeftPage() => MovePanel(PageWidth);

    /// <summary>One page to the right.</summary>
    public void RightPage() => MovePanel(-PageWidth);

    /// <summary>The scroll position (x from 0 to 1) picks the page dot.</summary>
    public void UpdatePageScroll(Vector2 v)
    {
        int page = v.X < 0.2f ? 1 : v.X < 0.4f ? 2 : v.X < 0.6f ? 3 : v.X < 0.8f ? 4 : 5;
        UpdatePageDot(page);
    }

    /// <summary>Marks page <paramref name="page"/> (from 1) and shows the page buttons that lead somewhere.</summary>
    public void UpdatePageDot(int page)
    {
        currentPage = page;
        View?.MarkPage(page);
    }

    private void MovePanel(float dx) => View?.MovePanel(dx);

    private static void SetPlayState(GamePlayState state) => GameSession.Current.Flow.SetPlayState(state);

    // The coin counters and the shop badge on screen, when the screens are up.
    private static ICoinCounter? CoinCounter => GameSession.Current.Managers.First<ICoinCounter>();
}
