/*
 * Boots the game on a temporary copy of the content folder in which chosen templates hold bad
 * JSON, then checks which level is played instead and what the log says. Each test calls Break
 * before Start, because Start boots the game and waits for its first level. Lines of warning level
 * and above, from before boot onwards, gather in _log for the assertions. xUnit builds a new
 * instance for each test case, so a case has its own copy and its own log, and Dispose deletes the
 * copy.
 */
using Snipsnap.Engine.Logging;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Core;

/// <summary>A level template that does not load is named in the log and passed over; play goes on.</summary>
public sealed class BrokenLevelTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("snipsnap-broken-").FullName;
    private readonly List<string> _log = [];

    /// <summary>
    /// Templates are broken in the copy only, so tests that read ContentPaths.Root still find the
    /// files whole.
    /// </summary>
    public BrokenLevelTests() => Copy(ContentPaths.Root, _content);

    public void Dispose() => Directory.Delete(_content, recursive: true);

    private static void Copy(string from, string to)
    {
        // Folders come first because File.Copy does not create a missing target folder.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The path is relative to the content folder and has no extension: "Levels/L001" overwrites
    /// Levels/L001.json.
    /// </summary>
    private void Break(string path, string json) => File.WriteAllText(Path.Combine(_content, path + ".json"), json);

    private GameRun Start()
    {
        // BeforeBoot attaches the log listener ahead of boot, so a warning written while the first
        // level is being chosen is caught too.
        GameRun h = new(new GameRunOptions
        {
            Pilot = true,
            WaitForLevel = false,
            ContentRoot = _content,
            BeforeBoot = ctx => ctx.Log.LineWritten += (level, line) =>
            {
                if (level >= LogLevel.Warn)
                {
                    _log.Add(line);
                }
            },
        });
        h.WaitForLevel();
        return h;
    }

    private static string Seen(GameRun h) => $"{h.Levels.LoadedKind} {h.Levels.LoadedIndex}";

    [Theory]
    [InlineData("{ \"name\": \"L001\", \"children\": [ ", "not valid JSON")]
    [InlineData("{ \"name\": \"L001\", \"children\": [ { \"position\": \"up\" } ] }", "root.children[0].position: expected an array of 3 numbers")]
    [InlineData("{ \"name\": \"L001\", \"children\": [ { \"template\": \"Common/Nowhere\" } ] }", "inlined template failed: Template 'Common/Nowhere': no template file")]
    [InlineData("{ \"name\": \"L001\", \"children\": [ { \"template\": \"../Levels/L002\" } ] }", "no '..'")]
    [InlineData("{ \"name\": \"L001\", \"children\": [ { \"template\": \"Levels/L001\" } ] }", "includes itself (Levels/L001 → Levels/L001)")]
    [InlineData("DEEP", "nest more than 64 levels deep")]
    [InlineData("{ \"name\": \"L001\", \"children\": [ { \"position\": [0, 1e39, 0] } ] }", "root.children[0].position[1]: 1e39 is beyond the float range")]
    public void A_broken_first_level_is_named_with_the_readers_message_and_the_next_one_is_played(string json, string message)
    {
        // DEEP is a marker for text too long to write in an attribute: 5000 objects, each opening
        // a children array, around one empty object. The brackets balance, so the JSON is well
        // formed and only its depth is at fault.
        Break("Levels/L001", json == "DEEP" ? string.Concat(Enumerable.Repeat("{ \"children\": [", 5000)) + "{}" + string.Concat(Enumerable.Repeat("] }", 5000)) : json);
        using GameRun h = Start();

        // L001 is index 0 of the normal list, so index 1 is the first that can be played.
        Assert.Equal("Normal 1", Seen(h));
        Assert.True(h.Levels.loadedLevel is { IsLive: true });
        // Single also proves that the broken template is reported once and that nothing else
        // warned.
        string line = Assert.Single(_log);
        Assert.StartsWith("Level template Levels/L001 cannot be played: Template 'Levels/L001'", line);
        Assert.Contains(message, line);

        // Play goes on from the level played: the next normal level after it, not the broken one again.
        h.WinAndNext();
        Assert.Equal("MiniGame 0", Seen(h));
        h.WinAndNext();
        Assert.Equal("Chest 0", Seen(h));
        h.WinAndNext();
        Assert.Equal("Normal 2", Seen(h));
    }

    [Fact]
    public void A_broken_mini_game_passes_to_the_next_one_and_a_list_of_broken_ones_to_the_normal_levels()
    {
        Break("MiniGames/B01", "[1, 2]");
        using (GameRun h = Start())
        {
            h.WinAndNext();
            Assert.Equal("MiniGame 1", Seen(h));
        }

        // B01 is still broken from the first half, so these writes add to it.
        Break("MiniGames/B02", "{ \"components\": [ { \"type\": \"NoSuchManager\" } ] }");
        Break("MiniGames/B03", "{ \"template\": \"MiniGames/B03\" }");
        foreach (string other in Directory.GetFiles(Path.Combine(_content, "MiniGames"), "*.json").Where(static f => !Path.GetFileName(f).StartsWith('B')))
        {
            File.WriteAllText(other, "[]");
        }
        // The first game logged here as well; clearing leaves only the second game's lines for the
        // assertions.
        _log.Clear();
        using GameRun g = Start();
        g.WinAndNext();
        // The win on normal level 0 makes a mini-game due, none loads, and normal level 1 takes
        // its place.
        Assert.Equal("Normal 1", Seen(g));
        Assert.Contains(_log, static l => l.StartsWith("Level template MiniGames/B02 cannot be played", StringComparison.Ordinal) && l.Contains("unknown component type 'NoSuchManager'", StringComparison.Ordinal));
        Assert.Contains("No MiniGame level template of the list can be loaded", _log);
    }
}
