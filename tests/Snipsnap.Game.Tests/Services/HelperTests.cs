/*
 * Pins down small helpers that need little of the game: the blade id mapping, the JSON-like text
 * writer, the event bus and a dictionary wrapper. Each test calls its helper directly and compares
 * the result, so the exact spacing and quoting of the text count too.
 */
using dre;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Services;

public sealed class HelperTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Ids 0 to 44 are mapped, while 45 and -1 lie just outside that range and come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(23, 32)]
    [InlineData(44, 31)]
    [InlineData(45, 45)]
    [InlineData(-1, -1)]
    public void ChangeIdGivesTheCatalogueId(int id, int expected) => Assert.Equal(expected, IDChangeReal.ChangeId(id));

    /// <summary>
    /// Sorting the 45 results must give exactly 1 to 45, so two ids mapped to the same number would
    /// leave a gap and fail.
    /// </summary>
    [Fact]
    public void ChangeIdCoversEveryCatalogueIdOnce() =>
        Assert.Equal(Enumerable.Range(1, 45), Enumerable.Range(0, 45).Select(IDChangeReal.ChangeId).Order());

    [Fact]
    public void ToJsonStringQuotesPlainValuesInMapsButNotInArrays()
    {
        Dictionary<string, object?> map = new()
        {
            ["s"] = "abc",
            ["n"] = 3,
            ["none"] = null,
            ["inner"] = new Dictionary<string, object?> { ["k"] = "v" },
            ["list"] = new object?[] { "a", 1, null },
        };

        Assert.Equal("NULL", JsonUtils.ToJsonString((IDictionary<string, object?>?)null));
        Assert.Equal("{  }", JsonUtils.ToJsonString(new Dictionary<string, object?>()));
        Assert.Equal("[  ]", JsonUtils.ToJsonString(Array.Empty<object>()));
        // Inside a map 3 becomes "3" in quotes and null becomes an empty quoted string; inside an
        // array the same kinds of value stand bare, as 1 and null.
        Assert.Equal("{ \"s\": \"abc\", \"n\": \"3\", \"none\": \"\", \"inner\": { \"k\": \"v\" }, \"list\": [ a, 1, null ] }", JsonUtils.ToJsonString(map));
    }

    [Fact]
    public void TheSameListenerTwiceRunsTwiceAndRemovingOnceLeavesOne()
    {
        EventManager bus = new();
        int calls = 0;
        // Each use of the name makes a delegate with the same target and method, so they compare
        // equal and removal can find the one added earlier.
        void Listener(object? _) => calls++;

        bus.AddEventListener("e", Listener);
        bus.AddEventListener("e", Listener);
        bus.DispatchEvent("e", null);
        bus.RemoveEventListener("e", Listener);
        bus.DispatchEvent("e", null);
        bus.RemoveEventListener("e", Listener);
        bus.DispatchEvent("e", null);
        bus.RemoveEventListener("none", Listener);

        // The three dispatches run the listener 2, 1 and 0 times. Removing the last listener must
        // also drop the event's entry, and removing from an unknown event must not throw.
        Assert.Equal(3, calls);
        Assert.Empty(bus.callbackList);
    }

    [Fact]
    public void DictionaryExtensionKeepsTheFirstValue()
    {
        DictionaryExtension<string, int> d = new();
        d.Add("a", 1);
        // A repeated key is ignored without an exception, unlike Add on a plain Dictionary.
        d.Add("a", 2);
        Assert.Equal(1, d.GetDictionary()["a"]);
    }
}
