using System.Text.Json;

namespace Snipsnap.Engine.Logging;

/// <summary>
/// One JSON object per line for each notable event, each with the frame number: a record of a run that tests and
/// tools read back. Off unless a file is given.
/// </summary>
public sealed class TraceLog : IDisposable
{
    private readonly Func<long> _frame;
    private StreamWriter? _writer;

    internal TraceLog(Func<long> frame) => _frame = frame;

    /// <summary>True when events are being written.</summary>
    public bool Enabled => _writer != null || EventWritten != null;

    /// <summary>Every event is also handed here, as its JSON line.</summary>
    public event Action<string>? EventWritten;

    /// <summary>Starts writing to a file (replacing it).</summary>
    public void Open(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }

        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    /// <summary>Writes one event with its fields.</summary>
    public void Write(string name, params (string Key, object? Value)[] fields)
    {
        if (!Enabled)
        {
            return;
        }

        using MemoryStream ms = new();
        using (Utf8JsonWriter w = new(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", _frame());
            w.WriteString("event", name);
            foreach ((string key, object? value) in fields)
            {
                w.WritePropertyName(key);
                JsonSerializer.Serialize(w, value, value?.GetType() ?? typeof(object));
            }

            w.WriteEndObject();
        }

        string line = System.Text.Encoding.UTF8.GetString(ms.ToArray());
        _writer?.WriteLine(line);
        EventWritten?.Invoke(line);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
