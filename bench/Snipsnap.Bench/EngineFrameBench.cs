using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Bench;

/// <summary>
/// The headless host stepping 1,000 objects with one updating component each, against a bare loop making the same
/// 1,000 virtual calls; and the managed bytes a frame allocates in steady state.
/// </summary>
public static class EngineFrameBench
{
    private const int Objects = 1000;

    /// <summary>Runs the suite and returns its report.</summary>
    public static string Run()
    {
        using EngineContext ctx = new(new EngineOptions());
        using GameHost host = new(ctx, new HeadlessPlatform());
        ctx.Scenes.Register("Bench", static _ => Build());
        ctx.Scenes.LoadNow("Bench");
        host.Step();

        Spin[] bare = new Spin[Objects];
        for (int i = 0; i < Objects; i++)
        {
            bare[i] = new Spin();
        }

        // The host and the bare loop take turns, round by round, so both see the same machine.
        (double frameNs, double bareNs) = Measure.Alternating(host.Step, () => BareLoop(bare), 20_000);
        double bytes = Measure.BytesPerCall(host.Step, 20_000);
        Figures f = new();
        f.Add($"engine_host_frame_{Objects}_objects", frameNs / 1000, "us");
        f.Add($"engine_host_frame_{Objects}_objects_bare_loop", bareNs / 1000, "us");
        f.Add("engine_host_frame_ratio", frameNs / bareNs, "x");
        f.Add("engine_bytes_per_frame", bytes, "B");
        f.Add("engine_updating_components", ctx.UpdatingComponents, "components");
        return f.ToString();
    }

    private static void BareLoop(Spin[] items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            items[i].Tick();
        }
    }

    private static IEnumerable<float> Build()
    {
        for (int i = 0; i < Objects; i++)
        {
            new Entity($"o{i}").AddComponent<Spinner>();
        }

        yield return 1f;
    }

    /// <summary>The bare loop's item: the same work as the component.</summary>
    public class Spin
    {
        private float _angle;

        /// <summary>One step of work.</summary>
        public virtual void Tick() => _angle += 0.5f;
    }

    /// <summary>The component updated by the host.</summary>
    public sealed class Spinner : Component
    {
        private float _angle;

        /// <inheritdoc/>
        protected override void OnUpdate() => _angle += 0.5f;
    }
}
