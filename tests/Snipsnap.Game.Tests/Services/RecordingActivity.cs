/*
 * Implements the native interface in memory: Call appends the method name and arguments to one
 * list, then answers four known queries from settable properties and anything else with null.
 * Tests set the properties before acting and read the calls back afterwards.
 */
using Vantu;

namespace Snipsnap.Game.Tests.Services;

/// <summary>A native side that records every call and answers from a table (ready by default).</summary>
public sealed class RecordingActivity : INativeActivity
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];

    public bool Ready { get; set; } = true;

    public bool OpenInLevel { get; set; } = true;

    public string Channel { get; set; } = "self";

    public string Config { get; set; } = string.Empty;

    /// <summary>
    /// A deferred filter that keeps the recorded order; enumerating it again later includes calls
    /// added since.
    /// </summary>
    public IEnumerable<object?[]> CallsOf(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args);

    public object? Call(string method, params object?[] args)
    {
        // Recording comes before answering, so queries such as isAdReady count as calls too, and
        // an empty list rules them out as well.
        Calls.Add((method, args));
        return method switch
        {
            "isAdReady" => Ready,
            "isAdBeOpenInLevel" => OpenInLevel,
            "getChannel" => Channel,
            "nativeGetConfigString" => Config,
            _ => null,
        };
    }
}
