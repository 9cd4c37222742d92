/*
 * Checks how PlayerPrefMgr and KnifeOwnership map the player's state to stored keys: defaults,
 * inverted flags, events sent and date text. The run is not booted, so only the store and the
 * recorded native calls are in play. xUnit builds a new instance of the class for each test, so
 * each one starts with its own GameRun and disposes it afterwards.
 */
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Game.Tests.Services;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Economy;

public sealed class PlayerPrefMgrTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the current run's instance.
    /// </summary>
    private static PlayerPrefMgr P => PlayerPrefMgr.inst;

    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        Assert.Equal(0, P.GetLotteryCount());
        Assert.Equal("0,0,0,0,0,0,0", P.GetSignInCommonSlotKnifesUnLocks());
        Assert.Equal("0,0,0,0,0,0,0", P.GetSignInGaoJiSlotKnifesUnLocks());
        Assert.Equal(0, P.GetLastCurrentknife());
        Assert.True(P.GetIsFirstUser());
        Assert.Equal("2010/01/01 00:00:00", P.GetSignInLastDate());
        Assert.Equal(new DateTime(2010, 1, 1), P.GetSignInLastDateValue());
        Assert.False(P.HasKey(PlayerPreKey.hasGuide));
    }

    [Fact]
    public void InvertedFlagsAndTheGuidesPresence()
    {
        P.SetIsFirstUser(false);
        P.SetHasGuide(false);

        // The flag is stored inverted: 1 means no longer a first user, and a missing key reads as
        // a first user.
        Assert.Equal(1, App.Prefs.GetInt("isFirstUser"));
        Assert.False(P.GetIsFirstUser());
        // Storing false still creates the key, and it is the key's presence that is tested here,
        // not its value.
        Assert.True(P.HasKey("hasGuide"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LotteryCountAndSignInDaySendSignDayBeforeStoring(bool lottery)
    {
        if (lottery)
        {
            P.SetLotteryCount(3);
        }
        else
        {
            P.SetSignInDay(3);
        }

        // Either setter sends exactly one event, and both use the same name and the same Day
        // field.
        object?[] ev = Assert.Single(_f.Native.CallsOf("TJCustomEvent"));
        Assert.Equal("signDay", ev[0]);
        Assert.Equal(new Dictionary<string, string> { ["Day"] = "3" }, ev[1]);
        Assert.Equal(3, lottery ? P.GetLotteryCount() : P.GetSignInDay());
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void TheSignInDateReadsBackTheSameInAnyLocale(string culture)
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // Written under the test culture and read under the invariant one. Thai culture would
            // print 2026 as 2569 in its Buddhist calendar, and German would replace the slashes
            // with dots.
            P.SetSignInLastDate(new DateTime(2026, 3, 7));
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(new DateTime(2026, 3, 7), P.GetSignInLastDateValue());
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could upset later tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void OwnershipFlagsAreKnifePlusThePosition()
    {
        KnifeOwnership.SetOwned(0);
        Assert.Equal(1, App.Prefs.GetInt("Knife0"));
        Assert.True(KnifeOwnership.IsOwned(0));
        Assert.False(KnifeOwnership.IsOwned(44));
    }
}
