using System.Globalization;
using System.Text;
using Snipsnap.Desktop;
using Snipsnap.Desktop.Soak;

namespace Snipsnap.Bench;

/// <summary>
/// A long headless autoplay run, the program's soak without the autoplayer's mistakes: frames per second, managed
/// heap after a full collection, pool size and data folder size at checkpoints, so a run of thousands of levels
/// shows whether anything grows with the levels played.
/// </summary>
public static class SoakBench
{
    /// <summary>Runs <paramref name="levels"/> levels (10,000 by default) and returns the curve.</summary>
    public static string Run(int levels)
    {
        RunOptions o = new()
        {
            Language = "English",
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
        };
        StringBuilder report = new();
        report.AppendLine(CultureInfo.InvariantCulture, $"soak: {levels} levels of headless autoplay from an empty store");
        report.AppendLine(SoakReport.CurveHeader);
        SoakRun run = new(o, levels);
        run.CheckpointTaken += p =>
        {
            report.AppendLine(SoakReport.Line(p));
            Console.Error.WriteLine(SoakReport.Line(p));
        };
        SoakResult result = run.Run();
        report.AppendLine(result.Passed ? "soak: passed" : $"soak: FAILED, {result.ExceptionCount} exceptions, {result.LogLines.Count} distinct warning and error lines, {result.Findings.Count} findings (data folder kept: {result.DataFolder})");
        return report.ToString();
    }
}
