/*
 * Starts the built program with its soak command and checks the exit code and the printed report.
 * The passing run also writes a trace, which the test replays to count results for each game kind
 * and compare them with the report's rows. The failing runs read a copy of the content folder with
 * one file broken, so the shared content stays as it was. Each case works in its own temporary
 * folder, removed by Dispose.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Program;

/// <summary>`snipsnap soak` through the real program: what it counts and when it fails.</summary>
public sealed class SoakProgramTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-soaktest-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_short_soak_from_an_empty_store_reports_each_kind_as_the_trace_played_it_and_passes()
    {
        string trace = Path.Combine(_dir, "soak.jsonl");
        (int code, string output, string err) = ProgramProcess.Run("soak", "--levels", "10", "--trace", trace);
        Assert.True(code == 0, output + err);
        Assert.Contains("soak: 10 of 10 levels from an empty store, seed 1, autoplay with mistakes", output, StringComparison.Ordinal);
        Assert.Contains("\nexceptions: 0\n", output, StringComparison.Ordinal);
        Assert.Contains("\nlog: 0 warnings, 0 errors\n", output, StringComparison.Ordinal);
        Assert.EndsWith("soak: passed\n", output, StringComparison.Ordinal);

        // Each play is the level chosen and the win, loss or miss (a rope level started again) after it; the report's
        // rows say the same for every kind.
        Dictionary<string, (int Won, int Lost)> plays = [];
        // Result events are counted under the kind of the latest levelChosen, so a trace that put
        // a result before any choice would make the lookup below throw on the null key.
        string? kind = null;
        foreach (JsonElement e in File.ReadLines(trace).Select(static l => JsonDocument.Parse(l).RootElement))
        {
            string name = e.GetProperty("event").GetString()!;
            if (name == "levelChosen")
            {
                kind = e.GetProperty("gameType").GetString();
            }
            else if (name is "win" or "loss" or "miss")
            {
                (int won, int lost) = plays.GetValueOrDefault(kind!);
                // A miss counts as a loss and leaves the kind as it is. For example, levelChosen,
                // miss, win ends as (1, 1): two plays from one choice.
                plays[kind!] = name == "win" ? (won + 1, lost) : (won, lost + 1);
            }
        }

        Assert.True(plays.Values.Sum(static p => p.Lost) > 0, "the mistakes lose a first try");
        // Retries count towards the ten as well, so --levels limits plays and not distinct levels
        // won.
        Assert.Equal(10, plays.Values.Sum(static p => p.Won + p.Lost));
        foreach (string k in Enum.GetNames<GameType>())
        {
            (int won, int lost) = plays.GetValueOrDefault(k);
            // The first number of a row is matched but not captured; the three captured ones are
            // plays, won and lost. A kind the trace never played still needs a row, and it must
            // read 0 0 0.
            Match row = Regex.Match(output, $@"^{k} +\d+ +(\d+) +(\d+) +(\d+) ", RegexOptions.Multiline);
            Assert.True(row.Success, $"no row for {k}");
            Assert.Equal($"{won + lost} {won} {lost}", $"{row.Groups[1]} {row.Groups[2]} {row.Groups[3]}");
        }
    }

    /// <summary>
    /// "[1]" is well-formed JSON with an array at its root and gives a warning, while "{" is cut
    /// short and gives an error. Either one alone is enough for exit code 1.
    /// </summary>
    [Theory]
    [InlineData("Localization/ChineseSimplified.json", "[1]", "Warn x1: Localisation table")]
    [InlineData("Levels/L002.json", "{", "Error x1: Level template Levels/L002 cannot be played")]
    public void A_soak_with_a_warning_or_an_error_in_the_log_fails_and_keeps_its_data_folder(string file, string broken, string line)
    {
        string content = Path.Combine(_dir, "content");
        foreach (string f in Directory.GetFiles(ContentPaths.Root, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(content, Path.GetRelativePath(ContentPaths.Root, f));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(f, to);
        }

        File.WriteAllText(Path.Combine(content, file), broken);
        (int code, string output, string err) = ProgramProcess.Run("soak", "--levels", "4", "--content", content);
        Assert.True(code == 1, output + err);
        Assert.Contains("  " + line, output, StringComparison.Ordinal);
        // The program chooses the data folder itself, so its path can only be taken from the
        // closing line. A failed soak leaves the folder in place, which is why the test deletes it
        // at the end.
        string kept = Regex.Match(output, @"soak: FAILED \(data folder kept: (.+)\)\n$").Groups[1].Value;
        Assert.True(File.Exists(Path.Combine(kept, "snipsnap.log")), output);
        Directory.Delete(kept, recursive: true);
    }
}
