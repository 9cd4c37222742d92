using System.Buffers;
using System.Text;
using System.Text.Json;
using Snipsnap.Engine;
using Snipsnap.Engine.Logging;

namespace Snipsnap.Game.NativeSide;

/// <summary>
/// The statistics log of the desktop: one JSON object per line in "stats.jsonl" of the data folder (and in the
/// trace), with the game time, the source ("platform" or "publisher"), the event and its arguments. The file is
/// rotated at a size (stats.jsonl.1, .2, .3), so a long run keeps the newest events without filling the disk.
/// </summary>
public sealed class StatsLog : IDisposable
{
    /// <summary>Size at which the file is rotated.</summary>
    public const long FileBytes = 2 * 1024 * 1024;

    /// <summary>Old files kept beside it.</summary>
    public const int FilesKept = 3;

    private readonly EngineContext _ctx;
    private RotatingFile? _file;
    private bool _failed;

    /// <summary>A log writing to the context's data folder.</summary>
    public StatsLog(EngineContext ctx)
    {
        _ctx = ctx;
        FilePath = Path.Combine(ctx.DataDirectory, "stats.jsonl");
    }

    /// <summary>The file written.</summary>
    public string FilePath { get; }

    /// <summary>Raised with every line written.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Appends one event.</summary>
    public void Write(string source, string name, object? args)
    {
        Line(source, name, args);
        if (_ctx.Trace.Enabled)
        {
            _ctx.Trace.Write("stats", ("source", source), ("name", name), ("args", args));
        }

        // The line's text is made only for a listener (who may write a line of its own meanwhile); with none, the
        // file takes the buffer's bytes.
        string? text = LineWritten == null ? null : Encoding.UTF8.GetString(_buffer.WrittenSpan);
        if (text != null)
        {
            LineWritten?.Invoke(text);
        }

        if (_failed)
        {
            return;
        }

        try
        {
            _file ??= new RotatingFile(FilePath, FileBytes, FilesKept);
            if (text != null)
            {
                _file.WriteLine(text);
            }
            else
            {
                _file.WriteLine(_buffer.WrittenSpan);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Dispose();
            _ctx.Log.Error($"statistics log {FilePath} cannot be written ({ex.Message}); statistics go to the trace only");
        }
    }

    // The line written into a kept buffer, field by field as a serialised dictionary of the four would read: each
    // ad and statistics call of a screen that opens makes next to nothing.
    private void Line(string source, string name, object? args)
    {
        _buffer.ResetWrittenCount();
        if (_json == null)
        {
            _json = new Utf8JsonWriter(_buffer);
        }
        else
        {
            _json.Reset(_buffer);
        }

        _json.WriteStartObject();
        _json.WriteNumber("time", Math.Round(_ctx.Time.UnscaledTime, 3));
        _json.WriteString("source", source);
        _json.WriteString("event", name);
        _json.WritePropertyName("args");
        JsonSerializer.Serialize(_json, args, args?.GetType() ?? typeof(object));
        _json.WriteEndObject();
        _json.Flush();
    }

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private Utf8JsonWriter? _json;

    /// <inheritdoc/>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
