/*
 * Runs the main menu's promotion tile against different item lists and checks what it shows,
 * reports, caches and logs. Config writes a list into a temporary folder that Dispose removes,
 * PromoServer answers the downloads, and the tests read the tile through Tile_ and Picture. Local
 * pictures are waited for in game frames alone, while downloads go through Loaded, which also lets
 * real time pass. Warnings are expected only from the hostile list; in the other tests the warning
 * log must stay empty.
 */
using System.Text.Json;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Rendering;
using Snipsnap.Game.Tests.Core;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The main menu's promotion tile with the shipped items, an empty list, a web server on 127.0.0.1 and a hostile list.</summary>
public sealed class PushItemTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-promo-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static byte[] Tile => File.ReadAllBytes(Path.Combine(ContentPaths.Root, "Promo", "blade_tile.png"));

    /// <summary>
    /// Writes one item for each icon, in the order given, and returns the file's path; without
    /// icons the list is empty. The icons go into the XML unescaped, so they must not contain
    /// quotes, ampersands or angle brackets.
    /// </summary>
    private string Config(params string[] icons)
    {
        string path = Path.Combine(_dir, "promo.xml");
        string items = string.Concat(icons.Select(i => $"<item icon=\"{i}\" image=\"\" linkUrl=\"x\" open=\"image\" param=\"\" />"));
        File.WriteAllText(path, $"<root><extraparam><adShow>s</adShow><adClick>c</adClick></extraparam><adlist>{items}</adlist><videolist /></root>");
        return path;
    }

    private static PushItem Tile_(GameRun h) => h.Ui.pushItem!.GetComponent<PushItem>()!;

    private static List<string> Exposures(GameRun h)
    {
        // Fills while the game runs and holds only the exposure events written after the call.
        List<string> seen = [];
        h.Context.Trace.EventWritten += line =>
        {
            JsonElement e = JsonDocument.Parse(line).RootElement;
            if (e.GetProperty("event").GetString() == "stats" && e.GetProperty("name").GetString() == "exposure")
            {
                seen.Add(e.GetProperty("args").GetRawText());
            }
        };
        return seen;
    }

    // Downloads take real time, however fast the frames go: each frame waits a millisecond, up to 20 s in all.
    private static void Loaded(GameRun h, PushItem tile, string what) => h.Until(what, () =>
    {
        Thread.Sleep(1);
        return tile.isLoaded;
    }, 20_000);

    /// <summary>
    /// Gives null while the image has no sprite, so wait for isLoaded before relying on it.
    /// </summary>
    private static Texture? Picture(GameRun h) => Tile_(h).iconRawImage!.Sprite?.Texture;

    [Fact]
    public void The_shipped_tile_shows_a_picture_stays_until_tapped_and_a_tap_reports_the_click_and_shows_the_next()
    {
        using GameRun h = new();
        List<string> exposures = Exposures(h);
        PushItem tile = Tile_(h);
        h.RunUntil(() => tile.isLoaded, "the first picture");
        Assert.True(h.Ui.pushItem!.ActiveInHierarchy);
        Assert.NotEqual(System.Numerics.Vector3.Zero, h.Ui.pushItem.LocalScale);
        Texture first = Picture(h)!;
        Assert.Equal(192, first.Width);

        // Twenty seconds without a tap must leave a still picture alone; the timed change belongs
        // to video items.
        h.RunSeconds(20f);
        Assert.Same(first, Picture(h));

        // Showings reported before the tap are subtracted below, which leaves those that the tap
        // caused.
        int before = exposures.Count;
        h.Tap(h.Ui.pushItem);
        h.Run(2);
        Assert.NotSame(first, Picture(h));
        Assert.Equal(2, exposures.Count - before); // the click, then the next item's showing
        Assert.Contains(exposures, static e => e.Contains("\"c\"", StringComparison.Ordinal) || e.Contains("click", StringComparison.Ordinal));
        Assert.Empty(h.Lines(LogLevel.Warn));

        h.Step("play", () => h.Ui.StartGame());
        // Play hides the tile by scaling it to zero, so the scale is checked here and not whether
        // the tile is active.
        Assert.Equal(System.Numerics.Vector3.Zero, h.Ui.pushItem.LocalScale);
    }

    [Fact]
    public void An_empty_list_never_shows_the_tile()
    {
        using GameRun h = new(new GameRunOptions { PromoFile = Config() });
        // Gives the tile sixty frames in which it could wrongly appear.
        h.Run(60);
        Assert.False(h.Ui.pushItem!.ActiveInHierarchy);
        Assert.Empty(h.Lines(LogLevel.Warn));
    }

    [Fact]
    public void The_same_address_is_downloaded_once_and_later_showings_read_the_cache()
    {
        using PromoServer server = new(new() { ["tile.png"] = Tile });
        string url = server.Root + "tile.png";
        using GameRun h = new(new GameRunOptions { PromoFile = Config(url, url) });
        PushItem tile = Tile_(h);
        Loaded(h, tile, "the downloaded picture");
        Assert.True(File.Exists(PushItem.ImageCachePath(url)));
        for (int i = 0; i < 3; i++)
        {
            h.Tap(h.Ui.pushItem!);
            Loaded(h, tile, "the next picture");
        }

        // Four showings, the first and one for each of three taps, but a single request.
        Assert.Equal(1, server.Requests["tile.png"]);
        Assert.Empty(h.Lines(LogLevel.Warn));
    }

    [Fact]
    public void A_hostile_list_costs_one_log_line_an_item_and_the_good_item_shows()
    {
        // The first file starts like a PNG but has no picture data after that. The second is 3
        // MiB, 3,145,728 bytes, to go over the tile's size limit.
        byte[] broken = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 1, 2, 3, 4, 5, 6, 7, 8, 9];
        using PromoServer server = new(new() { ["broken.png"] = broken, ["huge.png"] = new byte[3 * 1024 * 1024], ["page.html"] = "<html/>"u8.ToArray() });
        // Three addresses that point at local files and four on the server, the last of which it
        // does not hold and answers with 404. The good item comes last, so all seven are tried
        // before it.
        string[] bad = ["/etc/passwd", "../../../outside.png", "file:///etc/hostname", server.Root + "broken.png", server.Root + "huge.png", server.Root + "page.html", server.Root + "missing.png"];
        using GameRun h = new(new GameRunOptions { PromoFile = Config([.. bad, "Promo/wheel_tile.png"]) });
        PushItem tile = Tile_(h);
        Loaded(h, tile, "the good picture");
        Assert.Equal(bad.Length, tile.dataIndex); // the items are shown in order the first time round

        List<string> lines = [.. h.Lines(LogLevel.Warn).Where(static l => l.Contains("Promotion item", StringComparison.Ordinal))];
        Assert.Equal(bad.Length, lines.Count);
        foreach (string b in bad)
        {
            // Looks for each address in brackets in exactly one line, because the total alone
            // would also fit one item logged twice and another not at all.
            Assert.Single(lines, l => l.Contains("(" + b + ")", StringComparison.Ordinal));
        }

        Assert.False(Directory.EnumerateFiles(PushItem.ImageCache).Any(), "nothing bad is cached");
        // The tap moves on from the last item, and the tile must load again without adding to the
        // seven lines.
        h.Tap(h.Ui.pushItem!);
        h.Run(5);
        Assert.True(tile.isLoaded);
        Assert.Equal(bad.Length, h.Lines(LogLevel.Warn).Count(static l => l.Contains("Promotion item", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_item_shows_its_picture_and_changes_every_fifteen_seconds_only_while_the_tile_is_visible()
    {
        string path = Path.Combine(_dir, "videos.xml");
        // The icons are .mp4 addresses, which makes these video items; the still on the tile comes
        // from the local image.
        File.WriteAllText(path, "<root><adlist><item icon=\"http://127.0.0.1:9/a.mp4\" image=\"Promo/blade_tile.png\" linkUrl=\"x\" open=\"image\" param=\"\" />"
            + "<item icon=\"http://127.0.0.1:9/b.mp4\" image=\"Promo/wheel_tile.png\" linkUrl=\"x\" open=\"image\" param=\"\" /></adlist></root>");
        using GameRun h = new(new GameRunOptions { PromoFile = path });
        PushItem tile = Tile_(h);
        h.RunUntil(() => tile.isLoaded, "the first still");
        Assert.True(tile.isVideo);
        int shown = tile.Shown;
        // Thirteen seconds are short of the interval; three more make sixteen, past the fifteen,
        // so exactly one change is due.
        h.RunSeconds(13f);
        Assert.Equal(shown, tile.Shown);
        h.RunSeconds(3f);
        Assert.Equal(shown + 1, tile.Shown);

        h.Step("play hides the tile", () => h.Ui.StartGame());
        // Longer than a whole interval, so a timer still running behind the hidden tile would show
        // up as another change.
        h.RunSeconds(20f);
        Assert.Equal(shown + 1, tile.Shown);
        Assert.Empty(h.Lines(LogLevel.Warn));
    }
}
