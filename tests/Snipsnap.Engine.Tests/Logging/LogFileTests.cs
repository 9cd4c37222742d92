/*
 * Checks a file writer that rotates at a size limit and a log that writes a repeated message once
 * and counts it. Both are judged by the files they leave, read after the writer is disposed. The
 * test class owns a temporary folder that Dispose deletes with its contents.
 */
using Snipsnap.Engine.Logging;

namespace Snipsnap.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_file_rotates_at_its_size_and_keeps_a_few_old_ones()
    {
        string path = Path.Combine(_dir, "stats.jsonl");
        using (RotatingFile f = new(path, 4096, 3))
        {
            // A thousand lines of over fifty characters make more than 50 KB, while four files of
            // 4096 bytes hold 16 KB, so the oldest content has to be dropped along the way.
            for (int i = 0; i < 1000; i++)
            {
                f.WriteLine($"{{\"line\": {i}, \"pad\": \"................................\"}}");
            }
        }

        string[] names = [.. Directory.GetFiles(_dir).Select(Path.GetFileName).Order()!];
        Assert.Equal(["stats.jsonl", "stats.jsonl.1", "stats.jsonl.2", "stats.jsonl.3"], names);
        Assert.All(Directory.GetFiles(_dir), static f => Assert.True(new FileInfo(f).Length <= 4096, f));
        Assert.EndsWith("{\"line\": 999, \"pad\": \"................................\"}", File.ReadAllLines(path)[^1]);

        // A file found too big at the next start is rotated before anything is added to it.
        File.WriteAllText(path, new string('x', 5000));
        using (RotatingFile f = new(path, 4096, 3))
        {
            f.WriteLine("fresh");
        }

        Assert.Equal(["fresh"], File.ReadAllLines(path));
        Assert.Equal(5000, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void A_condition_that_comes_up_every_level_is_written_once_and_counted_at_the_end()
    {
        string path = Path.Combine(_dir, "snipsnap.log");
        using (EngineLog log = new() { ToStderr = false })
        {
            log.OpenFile(path);
            // The level lines in between keep the repeats from being adjacent, so comparing with
            // the previous line alone would not pass.
            for (int i = 0; i < 5923; i++)
            {
                log.Once(LogLevel.Info, "No Chest levels in the list; playing the next normal level instead");
                log.Info("level " + (i % 2));
            }
        }

        string[] lines = File.ReadAllLines(path);
        // Compares whole lines, because the closing count line contains the same message and a
        // substring match would find two.
        Assert.Equal(1, lines.Count(static l => l == "INFO  No Chest levels in the list; playing the next normal level instead"));
        Assert.Equal("INFO  5923 times in this run: No Chest levels in the list; playing the next normal level instead", lines[^1]);
    }
}
