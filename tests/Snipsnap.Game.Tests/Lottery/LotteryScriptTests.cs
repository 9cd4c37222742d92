using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Lottery;

/// <summary>The window script of the lottery, played headless: the taps a new player makes in the window.</summary>
public sealed class LotteryScriptTests
{
    [Fact]
    public void ANewPlayerWinsFollowsTheGuideAndSpinsFreeThenForAVideo()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All, WaitForLevel = false });
        h.PlayScript("lottery_guide_and_spins.txt", () => LotteryManager.Count == 2 && h.Frame > 24 * 90, "two spins and the last claim");
        Assert.True(PlayerPrefMgr.inst.HasKey(PlayerPreKey.hasGuide));
        Assert.False(h.Popup().popup_congratulation.IsShown);
        Assert.True(h.Popup().IsShown);
        Assert.Equal(44, h.Levels.CURRENTKNIFE);
    }
}
