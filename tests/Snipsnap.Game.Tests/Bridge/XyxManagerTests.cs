/*
 * Checks the cross-promotion lists: PromoXml.Parse turns the configuration text into items by list
 * name, and XyxManager hands out their indexes and acts on clicks. The native recorder supplies
 * the text through Config and records the calls a click makes. Text that cannot be accepted must
 * give an empty result, never an exception.
 */
using Snipsnap.Engine.Logging;
using Snipsnap.Game.Tests.Services;
using Vantu;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Bridge;

public sealed class XyxManagerTests : IDisposable
{
    /// <summary>
    /// Three items, one for each way of opening; the two report addresses stand once, outside the
    /// list, and are shared by the items.
    /// </summary>
    private const string ThreeItems = """
        <root><extraparam><adShow>show</adShow><adClick>click</adClick></extraparam>
        <adlist><a icon="i0" open="image"/><a icon="i1" open="url" linkUrl="u1"/><a icon="i2" open="market" linkUrl="pkg"/></adlist>
        </root>
        """;

    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheFirstPassShowsItemsInOrderThenNoneUntilOneIsGivenBack()
    {
        _f.Native.Config = ThreeItems;
        XyxManager x = XyxManager.Instance!;

        // An index handed out is taken until it is given back, so the fourth request gets -1.
        Assert.Equal([0, 1, 2, -1], new[] { x.GetEnablePushIndex("adlist"), x.GetEnablePushIndex("adlist"), x.GetEnablePushIndex("adlist"), x.GetEnablePushIndex("adlist") });
        Assert.True(x.PushToEnablePushData(1, "adlist"));
        // Index 1 is already free again, so a second return is refused and cannot make it come up
        // twice.
        Assert.False(x.PushToEnablePushData(1, "adlist"));
        Assert.Equal(1, x.GetEnablePushIndex("adlist"));
        Assert.Equal(-1, x.GetEnablePushIndex("videolist"));
    }

    [Fact]
    public void ItemsCarryTheirAttributesAndTheReportAddresses()
    {
        Dictionary<string, List<XYXItem>> lists = PromoXml.Parse(ThreeItems);

        XYXItem item = lists["adlist"][1];
        Assert.Equal(("i1", "url", "u1", "show", "click"), (item.icon, item.open, item.linkUrl, item.adShowUrl, item.adClickUrl));
        // The text has no videolist, yet the key exists with an empty list.
        Assert.Empty(lists["videolist"]);
    }

    [Fact]
    public void AClickReportsAndOpensWhatTheItemPointsAt()
    {
        _f.Native.Config = ThreeItems;
        XyxManager x = XyxManager.Instance!;

        x.handleClick(x.GetPushData(2, "adlist")!);

        // The click is reported with the shared address and the item's icon; "market" then sends
        // linkUrl to openMarket.
        Assert.Equal(new object?[] { "click", "i2" }, Assert.Single(_f.Native.CallsOf("exposure")));
        Assert.Equal(new object?[] { "pkg" }, Assert.Single(_f.Native.CallsOf("openMarket")));
    }

    [Theory]
    [InlineData("<!DOCTYPE root [<!ENTITY x \"boom\">]><root><adlist><a icon=\"&x;\"/></adlist></root>")]
    [InlineData("<!DOCTYPE root SYSTEM \"file:///etc/passwd\"><root><adlist/></root>")]
    [InlineData("<!DOCTYPE root [<!ENTITY ext SYSTEM \"file:///etc/hostname\">]><root><adlist><a icon=\"&ext;\"/></adlist></root>")]
    [InlineData("<root><adlist><a icon=\"x\"></adlist>")]
    public void DocumentTypesExternalEntitiesAndBrokenTextGiveNoDataAndOneLine(string xml)
    {
        // The cases are an inner entity, an outside document type, an entity read from a file, and
        // an unclosed tag.
        Assert.Empty(PromoXml.Parse(xml));
        Assert.Single(_f.Lines(LogLevel.Warn), l => l.StartsWith("cross-promotion configuration rejected", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOversizedConfigurationIsRejected()
    {
        // Well-formed but more than 300,000 characters long, so size is the one ground for
        // rejection.
        string big = "<root><adlist>" + string.Concat(Enumerable.Repeat("<a icon=\"xxxxxxxxxxxxxxxxxxxxxxxx\"/>", 10_000)) + "</adlist></root>";
        Assert.Empty(PromoXml.Parse(big));
    }

    [Fact]
    public void NoListOrAnEmptyTextGivesNoData()
    {
        Assert.Empty(PromoXml.Parse("<root><videolist/></root>"));
        Assert.Empty(PromoXml.Parse(string.Empty));
        // Absent data is no error, unlike broken text: nothing is logged.
        Assert.Empty(_f.Lines(LogLevel.Warn));
    }
}
