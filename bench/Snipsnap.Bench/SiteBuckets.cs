using Snipsnap.Engine.Diagnostics;

namespace Snipsnap.Bench;

/// <summary>
/// With SNIPSNAP_ALLOC_SITES=1: what each allocating site of the frame loop allocated, gathered by the state the
/// frame was in, and printed as notes (the sites that allocate most first).
/// </summary>
public sealed class SiteBuckets
{
    private readonly Dictionary<string, Dictionary<string, (long Bytes, int Times)>> _states = [];

    /// <summary>Puts what the last frame's sites allocated in a state's bucket.</summary>
    public void Frame(string state)
    {
        if (!AllocationSites.On)
        {
            return;
        }

        Dictionary<string, (long Bytes, int Times)> sites = AllocationSites.Take();
        if (!_states.TryGetValue(state, out Dictionary<string, (long Bytes, int Times)>? bucket))
        {
            _states[state] = bucket = [];
        }

        foreach ((string site, (long bytes, int times)) in sites)
        {
            (long b, int t) = bucket.GetValueOrDefault(site);
            bucket[site] = (b + bytes, t + times);
        }
    }

    /// <summary>Adds a note a state, its sites by bytes.</summary>
    public void Report(Figures f, string prefix, IReadOnlyDictionary<string, int> frames)
    {
        foreach ((string state, Dictionary<string, (long Bytes, int Times)> bucket) in _states)
        {
            int n = Math.Max(1, frames.GetValueOrDefault(state));
            IEnumerable<string> top = bucket.OrderByDescending(static kv => kv.Value.Bytes).Take(25)
                .Select(kv => $"\n#    {kv.Value.Bytes / (double)n:0.###} B/frame  {kv.Value.Times}x  {kv.Key}");
            f.Note($"sites {prefix} {state} ({n} frames):" + string.Concat(top));
        }
    }
}
