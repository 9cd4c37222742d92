/*
 * Builds a subcommand whose action checks the parsed options, runs the soak to its end and turns
 * the result into an exit code. Rows of figures go to standard error while levels are played, and
 * the closing report goes to standard output, so the two can be redirected apart. The code is 2
 * for refused options, before any level is played, 1 for a soak that failed and 0 for one that
 * passed.
 */
using System.CommandLine;

namespace Snipsnap.Desktop.Soak;

/// <summary>`snipsnap soak`: plays levels headless with the autoplayer, mistakes included, from an empty store, and reports.</summary>
public static class SoakCommand
{
    /// <summary>The command, sharing the program's --seed, --lang, --content and --trace.</summary>
    public static Command Create(Option<int> seed, Option<string?> lang, Option<string?> content, Option<string?> trace)
    {
        Option<int> levels = new("--levels") { Description = "Levels to play (each win or loss is one; a retry is a level of its own)", DefaultValueFactory = _ => 2000 };
        Command soak = new("soak", "Play levels headless with the autoplayer (mistakes included) from an empty store; report plays by kind and template, faults, memory, speed; exit 1 on an exception, a warning or an error")
        {
            levels, seed, lang, content, trace,
        };
        soak.SetAction(parse =>
        {
            int n = parse.GetValue(levels);
            if (n < 1)
            {
                Console.Error.WriteLine($"--levels must be 1 or more, got {n}");
                return 2;
            }

            // Headless, Autoplay and DataDir are left out because SoakRun.Run sets them itself on
            // this same object.
            RunOptions o = new()
            {
                Seed = parse.GetValue(seed),
                Language = parse.GetValue(lang) ?? "English",
                Trace = parse.GetValue(trace),
                AutoplayMistakes = true,
                ContentRoot = Launcher.ContentFolder(parse.GetValue(content)),
            };
            if (!Languages.Settle(o, out string? refusal))
            {
                Console.Error.WriteLine(refusal);
                return 2;
            }

            SoakRun run = new(o, n);
            Console.Error.WriteLine(SoakReport.CurveHeader);
            // Subscribed before Run, which raises the event while it plays; a later subscription
            // would miss every row.
            run.CheckpointTaken += p => Console.Error.WriteLine(SoakReport.Line(p));
            SoakResult result = run.Run();
            SoakReport.Write(result, Console.Out);
            return result.Passed ? 0 : 1;
        });
        return soak;
    }
}
