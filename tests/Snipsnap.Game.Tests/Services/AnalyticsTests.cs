/*
 * Checks what the analytics calls send to the native side. A GameRun that skips the boot records
 * the native calls, and each test calls the static entry points and then looks up the recorded
 * arguments by native method name. The values for the next in-game event wait in the static
 * TJ_Excute.DistInGame until a level is completed or failed.
 */
using Snipsnap.Game.Tests.Flow;
namespace Snipsnap.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Argument 0 of a recorded call is the event id; argument 1, where there is one, is a label or
    /// a dictionary of values.
    /// </summary>
    private List<object?[]> Events(string id) => _f.Native.CallsOf("TJCustomEvent").Where(a => (string?)a[0] == id).ToList();

    [Fact]
    public void ASendCarriesTheValuesAndThenEveryKeyReadsZero()
    {
        TJ_Excute.DistInGame["arm"] = "7";
        TJ_Excute.DistInGame["level"] = "12";
        AnalyticsManager.LevelComplete("level", 13);
        // Only level is set again, so arm shows the reset: it goes out as "7" the first time and
        // as "0" the second.
        TJ_Excute.DistInGame["level"] = "13";
        AnalyticsManager.LevelFailed("level", 14);

        List<object?[]> sent = Events("inGame");
        Assert.Equal(2, sent.Count);
        // The first event still holds 7 and 12 after the reset, so what is recorded must not be
        // the live dictionary.
        Assert.Equal(new Dictionary<string, string> { ["arm"] = "7", ["level"] = "12", ["isFinal"] = "1" }, sent[0][1]);
        Assert.Equal(new Dictionary<string, string> { ["arm"] = "0", ["level"] = "13", ["isFinal"] = "0" }, sent[1][1]);
        Assert.All(TJ_Excute.DistInGame.Values, v => Assert.Equal("0", v));
    }

    [Fact]
    public void AWonLevelAsksForTheLevelGatedInterstitialAndReportsTheEnteredLevel()
    {
        // Three different numbers show which source is used: the advert gate gets 4 from
        // CurrentLevel, finishLevel gets the entered 9, and the 10 passed to LevelComplete reaches
        // neither.
        LevelProgressLink.CurrentLevel = () => 4;
        GameTJ.Level_Enter(9);
        AnalyticsManager.LevelComplete("level", 10);

        Assert.Equal(new object?[] { "level_win", 4 }, Assert.Single(_f.Native.CallsOf("isAdBeOpenInLevel")));
        Assert.Equal(new object?[] { "level_win" }, Assert.Single(_f.Native.CallsOf("openAd")));
        Assert.Equal(new object?[] { "9", "" }, Assert.Single(_f.Native.CallsOf("finishLevel")));
    }

    [Fact]
    public void StartTypeIsNewWhenUnsetAndARetryGoesBackToNewAfterTheWin()
    {
        AnalyticsManager.LevelStart("level", 1);
        Assert.Equal("new", LevelProgressLink.GetStartType());
        LevelProgressLink.SetStartType("retry");
        AnalyticsManager.LevelComplete("level", 1);
        Assert.Equal("new", LevelProgressLink.GetStartType());
    }

    [Theory]
    [InlineData("level_up_hevo", "")]
    [InlineData("gift_hevo", "gift_hevo")]
    public void VideoImpressionsCarryTheLabelOfListedPlacementsOnly(string adName, string label)
    {
        GameTJ.VideoAD_Show(adName);
        Assert.Equal(new object?[] { "onVideoShow", label }, Assert.Single(Events("onVideoShow")));
    }

    [Fact]
    public void CustomEventsWithoutLabelAndTheSkinIdOfNone()
    {
        GameTJ.CustomEvent("clickevent", string.Empty);
        TJ_Excute.TJ_shop_skinId(null);

        // An empty label is left out of the call altogether, whereas a null skin id is sent as an
        // empty string.
        Assert.Equal(new object?[] { "clickevent" }, Assert.Single(Events("clickevent")));
        Assert.Equal(new Dictionary<string, string> { ["skinId"] = "" }, Assert.Single(Events("shop"))[1]);
    }
}
