using System.Diagnostics.Tracing;

namespace Snipsnap.Bench;

/// <summary>
/// Samples what the runtime allocates (one sample about every 100 KB) and tells the types seen most: a developer aid
/// for finding where frames allocate. Turn on with SNIPSNAP_ALLOC_PROBE=1.
/// </summary>
public sealed class AllocProbe : EventListener
{
    private readonly Dictionary<string, int> _types = [];

    /// <summary>True while samples are kept.</summary>
    public bool On { get; set; }

    /// <summary>Whether the probe was asked for.</summary>
    public static bool Wanted => Environment.GetEnvironmentVariable("SNIPSNAP_ALLOC_PROBE") == "1";

    /// <inheritdoc/>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    /// <inheritdoc/>
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null)
        {
            return;
        }

        int i = e.PayloadNames.IndexOf("TypeName");
        string type = i >= 0 ? e.Payload?[i]?.ToString() ?? "?" : "?";
        lock (_types)
        {
            _types[type] = _types.GetValueOrDefault(type) + 1;
        }
    }

    /// <summary>The types seen most, and forgets them.</summary>
    public string Report(string what)
    {
        lock (_types)
        {
            string text = $"# alloc samples {what}: " + string.Join(", ", _types.OrderByDescending(static kv => kv.Value).Take(12).Select(static kv => $"{kv.Key} x{kv.Value}"));
            _types.Clear();
            return text;
        }
    }
}
