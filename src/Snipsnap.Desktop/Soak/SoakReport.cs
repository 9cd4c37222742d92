/*
 * Turns a finished soak's result into plain text, from the summary line through plays by kind,
 * templates and faults to memory, speed, the table of figures and the verdict. It joins two
 * sources by template path and kind name: the inventory of listed templates and the tally of
 * decided plays, so a template with no tally entry counts as never played. Numbers are formatted
 * with the invariant culture, which keeps the text the same on every machine. Nothing is measured
 * here, and the result must hold at least one checkpoint.
 */
using System.Globalization;
using Snipsnap.Game.Play;

namespace Snipsnap.Desktop.Soak;

/// <summary>The closing report of a soak: plays by kind and template, faults, memory, speed, and the verdict.</summary>
public static class SoakReport
{
    /// <summary>Lines of faults shown at most per section; the counts always cover them all.</summary>
    public const int Shown = 20;

    /// <summary>The header of the figures' table; <see cref="Line"/> writes its rows.</summary>
    public const string CurveHeader = "  levels      frames   frames/s   heap MB (after full GC)   process MB   pool templates   data folder MB";

    /// <summary>One row of the figures' table.</summary>
    public static string Line(SoakCheckpoint p) => string.Create(
        CultureInfo.InvariantCulture,
        $"{p.Levels,8} {p.Frames,11} {p.FramesPerSecond,10:F0} {p.HeapMb,25:F2} {p.ProcessMb,12:F1} {p.PoolTemplates,16} {p.DataFolderMb,16:F2}");

    /// <summary>Writes the report.</summary>
    public static void Write(SoakResult r, TextWriter w)
    {
        ArgumentNullException.ThrowIfNull(r);
        ArgumentNullException.ThrowIfNull(w);
        IFormatProvider c = CultureInfo.InvariantCulture;
        // Game time is taken at 90 frames a second, so 27,000 frames print as 0:05:00.
        w.WriteLine(FormattableString.Invariant($"soak: {r.Tally.Decided} of {r.LevelsAsked} levels from an empty store, seed {r.Seed}, autoplay {(r.Mistakes ? "with" : "without")} mistakes, {r.Frames} frames ({TimeSpan.FromSeconds(r.Frames / 90.0):h\\:mm\\:ss} of game time)"));
        Kinds(r, w);
        Templates(r, w);
        Faults(r, w);
        // The cast to a nullable makes a missing warm-up point come out as null; without it
        // FirstOrDefault would give a checkpoint full of zeros. A run of 50 levels takes points at
        // 1, 10 and 50, so it has none at 100.
        SoakCheckpoint? warm = r.Checkpoints.Where(static p => p.Levels == SoakRun.WarmUpLevels).Cast<SoakCheckpoint?>().FirstOrDefault();
        // Indexing from the end throws on an empty list; SoakRun.Play takes a closing point when
        // it has none, so its results satisfy this.
        SoakCheckpoint end = r.Checkpoints[^1];
        string warmHeap = warm is { } a ? string.Create(c, $"{a.HeapMb:F2} MB at warm-up (level {a.Levels}), ") : $"no warm-up point (under {SoakRun.WarmUpLevels} levels), ";
        string warmProcess = warm is { } b ? string.Create(c, $"{b.ProcessMb:F1} MB at warm-up, ") : string.Empty;
        w.WriteLine(FormattableString.Invariant($"memory: managed {warmHeap}{end.HeapMb:F2} MB at the end (after a full collection), peak {r.PeakHeapMb:F1} MB; process {warmProcess}{end.ProcessMb:F1} MB at the end, peak {r.PeakProcessMb:F1} MB"));
        // The floor of 1e-9 keeps the division finite when no play time was measured.
        w.WriteLine(FormattableString.Invariant($"speed: {r.Frames / Math.Max(r.Seconds, 1e-9):F0} frames/s ({r.Seconds:F1} s of play)"));
        w.WriteLine(CurveHeader);
        foreach (SoakCheckpoint p in r.Checkpoints)
        {
            w.WriteLine(Line(p));
        }

        // The folder is named only on failure, since SoakRun.Run has already deleted it after a
        // passing run.
        w.WriteLine(r.Passed ? "soak: passed" : $"soak: FAILED (data folder kept: {r.DataFolder})");
    }

    private static void Kinds(SoakResult r, TextWriter w)
    {
        IFormatProvider c = CultureInfo.InvariantCulture;
        // Enum names come first, so a kind with no plays and no templates still gets a row. The
        // other two sources add names outside the enum, such as the one for templates that do not
        // load. Distinct keeps each name's first place.
        IEnumerable<string> kinds = Enum.GetNames<GameType>().Concat(r.Tally.Kinds.Keys).Concat(r.Templates.Values).Distinct(StringComparer.Ordinal);
        w.WriteLine("kind                templates    played       won      lost   templates played   templates won");
        foreach (string kind in kinds)
        {
            string[] mine = [.. r.Templates.Where(t => t.Value == kind).Select(static t => t.Key)];
            SoakCount n = r.Tally.Kinds.GetValueOrDefault(kind) ?? new SoakCount();
            // A template has a tally entry only once a play of it was decided; one that was chosen
            // and then left does not count as played.
            int played = mine.Count(t => r.Tally.Templates.ContainsKey(t));
            // For a template with no entry the comparison is null > 0, which is false.
            int won = mine.Count(t => r.Tally.Templates.GetValueOrDefault(t)?.Won > 0);
            // A kind with no listed templates shows a dash instead of 0/0; one with 40 listed and
            // 10 played shows 10/40.
            string share = mine.Length == 0 ? "-" : $"{played}/{mine.Length}";
            string wins = mine.Length == 0 ? "-" : $"{won}/{mine.Length}";
            w.WriteLine(FormattableString.Invariant($"{kind,-18} {mine.Length,10} {n.Played,9} {n.Won,9} {n.Lost,9} {share,18} {wins,15}"));
        }

        string[] idle = [.. kinds.Where(k => !r.Tally.Kinds.ContainsKey(k))];
        // Reads the tally alone, so a kind that was never played is missing here and appears only
        // in the line above.
        string[] unlost = [.. r.Tally.Kinds.Where(static k => k.Value.Lost == 0).Select(static k => k.Key)];
        w.WriteLine($"kinds never played: {List(idle)}");
        w.WriteLine($"kinds never lost: {List(unlost)}");
    }

    private static void Templates(SoakResult r, TextWriter w)
    {
        string[] unplayed = [.. r.Templates.Where(t => !r.Tally.Templates.ContainsKey(t.Key)).Select(static t => $"{t.Key} ({t.Value})")];
        // The pattern does not match null, which keeps templates that were never played out of
        // this list.
        string[] unwon = [.. r.Templates.Where(t => r.Tally.Templates.GetValueOrDefault(t.Key) is { Won: 0 }).Select(static t => $"{t.Key} ({t.Value})")];
        w.WriteLine($"templates never played: {List(unplayed)}");
        w.WriteLine($"templates played, never won: {List(unwon)}");
        w.WriteLine("templates played (won/lost):");
        foreach (IGrouping<string, KeyValuePair<string, string>> kind in r.Templates.GroupBy(static t => t.Value))
        {
            // Three wins and one loss print as 3/1 after the path, and a template with no decided
            // play gets a dash.
            IEnumerable<string> each = kind.Select(t => r.Tally.Templates.GetValueOrDefault(t.Key) is { } n
                ? string.Create(CultureInfo.InvariantCulture, $"{t.Key} {n.Won}/{n.Lost}")
                : $"{t.Key} -");
            w.WriteLine($"  {kind.Key}: {string.Join(", ", each)}");
        }
    }

    private static void Faults(SoakResult r, TextWriter w)
    {
        w.WriteLine(FormattableString.Invariant($"exceptions: {r.ExceptionCount}"));
        // The list may be shorter than the count above, because SoakFaults stores at most a
        // thousand exceptions.
        foreach (string e in r.Exceptions.Take(Shown))
        {
            w.WriteLine("  " + e);
        }

        // Adds up occurrences, not distinct lines: one warning seen five times and another seen
        // twice give 7.
        int warnings = r.LogLines.Where(static l => l.Level == Snipsnap.Engine.Logging.LogLevel.Warn).Sum(static l => l.Count);
        int errors = r.LogLines.Where(static l => l.Level == Snipsnap.Engine.Logging.LogLevel.Error).Sum(static l => l.Count);
        w.WriteLine(FormattableString.Invariant($"log: {warnings} warnings, {errors} errors"));
        foreach ((Snipsnap.Engine.Logging.LogLevel level, int count, string line) in r.LogLines.Take(Shown))
        {
            w.WriteLine(FormattableString.Invariant($"  {level} x{count}: {line}"));
        }

        w.WriteLine(FormattableString.Invariant($"soak findings: {(r.Findings.Count == 0 ? "none" : r.Findings.Count.ToString(CultureInfo.InvariantCulture))}"));
        foreach (string f in r.Findings.Take(Shown))
        {
            w.WriteLine("  " + f);
        }
    }

    private static string List(IReadOnlyCollection<string> items) => items.Count == 0 ? "none" : string.Join(", ", items);
}
