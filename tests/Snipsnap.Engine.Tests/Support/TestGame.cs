/*
 * Gives engine tests a running game without a window. The constructor builds the context, attaches
 * a headless host and loads an empty scene, so a test can create entities at once; time then moves
 * only when the test steps frames.
 */
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tests.Support;

/// <summary>A headless game with one empty running scene, stepped frame by frame.</summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(EngineOptions? options = null)
    {
        Context = new EngineContext(options ?? new EngineOptions());
        Host = new GameHost(Context, new HeadlessPlatform());
        // A loader that yields nothing has no loading steps to wait for.
        Context.Scenes.Register("Test", static _ => Empty());
        Context.Scenes.LoadNow("Test");
    }

    public EngineContext Context { get; }

    public GameHost Host { get; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Host.Step();
        }
    }

    public void RunUntil(Func<bool> condition, int maxFrames, string description) => Host.RunUntil(condition, maxFrames, description);

    private static IEnumerable<float> Empty()
    {
        yield break;
    }

    public void Dispose() => Context.Dispose();
}
