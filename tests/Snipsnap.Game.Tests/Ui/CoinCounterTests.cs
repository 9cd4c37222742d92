/*
 * Pins down how the coin balance and the displayed counters relate. UpdateCoins changes the
 * balance at once and lets the counters follow over later frames, while UpdateCoins1 and
 * DecreaseCoins change both within the call. The tests therefore step single frames where the
 * timing matters.
 */
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

public sealed class CoinCounterTests
{
    [Fact]
    public void One_coin_shows_two_more_for_one_frame_then_the_true_total()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        int start = h.Levels.COINSCOUNT;
        h.Ui.UpdateCoins(1);
        Assert.Equal(start + 1, h.Levels.COINSCOUNT);
        List<string> shown = [];
        for (int i = 0; i < 3; i++)
        {
            h.Run(1);
            shown.Add(h.Ui.ShownCoins);
        }

        // The counter climbs in steps of two, so a gain of one overshoots to start + 2 before it
        // settles on start + 1.
        Assert.Equal([(start + 2).ToString(), (start + 1).ToString(), (start + 1).ToString()], shown);
    }

    [Fact]
    public void Counting_up_moves_two_coins_a_frame_on_every_counter()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        h.Ui.UpdateCoins(250);
        h.Run(60);
        int a = int.Parse(h.Ui.ShownCoins);
        h.Run(1);
        Assert.Equal(a + 2, int.Parse(h.Ui.ShownCoins));
        // Sixty frames at two coins each make about 120; the range leaves a frame of slack either
        // way. The 70 frames that follow are enough to reach 250 and stop there.
        Assert.InRange(a, 118, 122);
        h.Run(70);
        Assert.All(h.Ui.coins, t => Assert.Equal("250", t.Text));
        Assert.True(h.Ui.coins.Length >= 2);
    }

    [Fact]
    public void A_negative_amount_lowers_the_balance_at_once_and_the_counters_a_frame_later()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("Coins", 100)));
        Assert.Equal("100", h.Ui.ShownCoins);
        h.Ui.UpdateCoins(-30);
        Assert.Equal(70, h.Levels.COINSCOUNT);
        h.Run(1);
        Assert.Equal("70", h.Ui.ShownCoins);
    }

    [Fact]
    public void UpdateCoins1_and_DecreaseCoins_set_the_counters_in_the_same_call()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("Coins", 10)));
        h.Ui.UpdateCoins1(15);
        Assert.Equal(("25", 25), (h.Ui.ShownCoins, h.Levels.COINSCOUNT));
        h.Ui.DecreaseCoins(20);
        // 10 + 15 = 25, then 25 - 20 = 5, with no frame run in between.
        Assert.Equal(("5", 5), (h.Ui.ShownCoins, h.Levels.COINSCOUNT));
    }
}
