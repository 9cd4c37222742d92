/*
 * Checks the shop badge, which counts the knives that the coins in hand can buy. Prices rewrites
 * the shared catalogue once the run exists, EnableNotification sets the badge from it, and the
 * tests read whether the badge is active and the text of its first child.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

public sealed class ShopBadgeTests
{
    // Replaces the shop list with a few priced knives, all coin-sold unless told.
    private static void Prices(params (int Coins, CurrencyType Currency)[] knives)
    {
        List<KnifeSlot> list = KnifeCatalogue.Knifes;
        for (int i = 0; i < list.Count; i++)
        {
            // Slots beyond the given knives get price 0, under the three-coin minimum, so they
            // stay out of the count.
            list[i].coins = i < knives.Length ? knives[i].Coins : 0;
            list[i].currencyType = i < knives.Length ? knives[i].Currency : CurrencyType.Coin;
        }
    }

    /// <summary>
    /// With 50 coins in hand, 2 and 3 sit on either side of the minimum, 60 is too dear, and 30 is
    /// affordable but not sold for coins.
    /// </summary>
    [Theory]
    [InlineData(1, CurrencyType.Coin, false)]
    [InlineData(2, CurrencyType.Coin, false)]
    [InlineData(3, CurrencyType.Coin, true)]
    [InlineData(30, CurrencyType.RewardedVideo, false)]
    [InlineData(60, CurrencyType.Coin, false)]
    public void The_badge_needs_an_affordable_coin_knife_of_three_coins_or_more(int price, CurrencyType currency, bool shown)
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("Coins", 50)));
        Prices((price, currency));
        h.Ui.EnableNotification();
        Entity badge = h.Ui.shopNotification[0];
        Assert.Equal(shown, badge.ActiveSelf);
        if (shown)
        {
            Assert.Equal("1", badge.GetChild(0).GetComponent<UiText>()!.Text);
        }
    }

    [Fact]
    public void The_count_takes_knives_greedily_in_list_order()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("Coins", 100)));
        Prices((60, CurrencyType.Coin), (50, CurrencyType.Coin), (30, CurrencyType.Coin));
        // Of 100 coins, 60 go to the first knife and leave 40; 50 is then too dear and is passed
        // over, and 30 still fits, which makes two.
        Assert.Equal(2, h.Ui.CalculateKnifeCount());
        h.Ui.EnableNotification();
        Assert.Equal("2", h.Ui.shopNotification[0].GetChild(0).GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_purchase_that_leaves_too_little_turns_the_badge_off()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("Coins", 40)));
        Prices((40, CurrencyType.Coin));
        h.Ui.EnableNotification();
        Assert.True(h.Ui.shopNotification[0].ActiveSelf);
        // Spending all 40 coins must update the badge by itself, as EnableNotification is not
        // called again.
        h.Ui.DecreaseCoins(40);
        Assert.False(h.Ui.shopNotification[0].ActiveSelf);
    }
}
