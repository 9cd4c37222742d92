/*
 * Sets up a headless game for service tests and takes it down again. The constructor makes a data
 * folder, an engine context over it and then the host, and puts in the recording native side if
 * asked. Tests then advance the game with RunSeconds and read the Native and Log collections.
 * Dispose ends the context before it deletes the folder the context was using.
 */
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Logging;
using Snipsnap.Game;
using Vantu;

namespace Snipsnap.Game.Tests.Services;

/// <summary>A fresh context (and so a fresh game session), a recording native side and the log captured.</summary>
public sealed class ServicesFixture : IDisposable
{
    public ServicesFixture(bool recordNative = true)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "snipsnap-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Context = new EngineContext(new EngineOptions { DataDirectory = DataDir, ContentRoot = ContentRoot, FullCollections = false });
        Context.Log.ToStderr = false;
        // Attached before the host is built, so lines logged during its construction are captured
        // as well.
        Context.Log.LineWritten += (level, line) => Log.Add((level, line));
        Host = new GameHost(Context, new HeadlessPlatform());
        if (recordNative)
        {
            // This is static state, so it is put in after the host and replaces any activity set
            // until then. With recordNative false it is left alone.
            NativePlayer.currentActivity = Native;
        }
    }

    /// <summary>The repository's content folder.</summary>
    public static string ContentRoot
    {
        // Climbs from the test binaries until a folder holds content/Promo. At the root
        // GetDirectoryName gives null, which ends the loop, and the path falls back to content
        // beside the binaries, whether or not that exists.
        get
        {
            string? dir = AppContext.BaseDirectory;
            while (dir != null && !Directory.Exists(Path.Combine(dir, "content", "Promo")))
            {
                dir = Path.GetDirectoryName(dir);
            }

            return Path.Combine(dir ?? AppContext.BaseDirectory, "content");
        }
    }

    public EngineContext Context { get; }

    public GameHost Host { get; }

    public string DataDir { get; }

    public RecordingActivity Native { get; } = new();

    public List<(LogLevel Level, string Line)> Log { get; } = [];

    /// <summary>
    /// The filter runs when enumerated, so a kept result also shows lines logged later.
    /// </summary>
    public IEnumerable<string> Lines(LogLevel level) => Log.Where(l => l.Level == level).Select(l => l.Line);

    /// <summary>A root canvas object.</summary>
    public static Snipsnap.Engine.Scenes.Entity Canvas(string name = "Canvas")
    {
        Snipsnap.Engine.Scenes.Entity canvas = new(name);
        canvas.AddComponent<Snipsnap.Engine.UI.UiRect>();
        canvas.AddComponent<Snipsnap.Engine.UI.UiCanvas>();
        return canvas;
    }

    /// <summary>Runs frames for a span of game time.</summary>
    public void RunSeconds(float seconds)
    {
        // Rounds up to whole frames, so a span of 2.5 steps runs 3 frames; zero or less runs none.
        int frames = (int)MathF.Ceiling(seconds / Snipsnap.Engine.Timing.GameClock.DefaultStep);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        Context.Dispose();
        try
        {
            // Only a folder that is already gone is tolerated; other failures to delete reach the
            // test.
            Directory.Delete(DataDir, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
