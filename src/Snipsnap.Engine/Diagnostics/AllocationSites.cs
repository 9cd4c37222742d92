using System.Runtime.CompilerServices;

namespace Snipsnap.Engine.Diagnostics;

/// <summary>
/// A developer aid: with SNIPSNAP_ALLOC_SITES=1 the frame loop counts the bytes each component callback, routine
/// step, timed call, tween step and frame system allocates, by name, so a bench can say which of them allocate in
/// which state. A site is `long before = Begin(); work(); End(kind, site, before);`: off, both calls fold away to a
/// test of a static read-only flag.
/// </summary>
public static class AllocationSites
{
    /// <summary>Whether sites are counted in this process.</summary>
    public static readonly bool On = Environment.GetEnvironmentVariable("SNIPSNAP_ALLOC_SITES") == "1";

    private static readonly Dictionary<string, (long Bytes, int Times)> Counted = [];

    /// <summary>The thread's allocated bytes so far (0 when off).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long Begin() => On ? GC.GetAllocatedBytesForCurrentThread() : 0;

    /// <summary>Counts what was allocated since <paramref name="before"/> against a site (a name, a delegate named by its method, or an object named by its type), if anything was.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void End(string kind, object site, long before)
    {
        if (On)
        {
            Count(kind, site, before);
        }
    }

    private static void Count(string kind, object site, long before)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes <= 0)
        {
            return;
        }

        // Named only after the bytes are read: naming a call (reflection, a joined string) allocates itself.
        string name = kind + " " + site switch
        {
            string s => s,
            Delegate d => d.Method.DeclaringType?.FullName + "." + d.Method.Name,
            _ => site.GetType().FullName,
        };
        (long b, int t) = Counted.GetValueOrDefault(name);
        Counted[name] = (b + bytes, t + 1);
    }

    /// <summary>Forgets what was counted (frames a bench leaves out).</summary>
    public static void Forget() => Counted.Clear();

    /// <summary>What was counted since the last take, and forgets it.</summary>
    public static Dictionary<string, (long Bytes, int Times)> Take()
    {
        Dictionary<string, (long Bytes, int Times)> copy = new(Counted);
        Counted.Clear();
        return copy;
    }
}
