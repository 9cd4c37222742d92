using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A player in the real window's shop: paging it with too few coins, and buying and cutting with a new blade.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-player-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void Paging_the_shop_failing_to_buy_then_buying_and_cutting_with_the_new_blade()
    {
        // The two players run side by side: each has a window and a data folder of its own.
        ProgramRun[] both = ProgramRun.StartTogether(
            _dir,
            ("poor", ["--window", ProgramRun.SmallWindow, "--ads", "none", "--set-pref", "Coins=250", "--script", ProgramRun.Script("shop_pages_and_no_coins.txt"), "--frames", "680"]),
            ("rich", ["--window", ProgramRun.SmallWindow, "--ads", "none", "--set-pref", "Coins=300", "--script", ProgramRun.Script("shop_buy_and_play.txt"), "--frames", "800"]));
        ProgramRun poor = both[0], rich = both[1];
        Assert.Equal(250, poor.Prefs.GetProperty("Coins").GetInt32());
        Assert.False(poor.Prefs.TryGetProperty("Knife2", out _));
        Assert.Contains("ShopMgr", poor.PlayStates);

        JsonElement prefs = rich.Prefs;
        Assert.Equal(1, prefs.GetProperty("Knife2").GetInt32());
        Assert.Equal(2, prefs.GetProperty("CurrentKnife").GetInt32());
        Assert.Equal(20, prefs.GetProperty("Coins").GetInt32()); // 300 paid, 20 won back on the level
        List<JsonElement> cuts = [.. rich.Events.Where(static e => e.GetProperty("event").GetString() == "cut")];
        Assert.NotEmpty(cuts);
        Assert.All(cuts, static c => Assert.Equal("Kitchen Knife", c.GetProperty("blade").GetString()));
    }
}
