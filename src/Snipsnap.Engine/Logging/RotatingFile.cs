using System.Text;

namespace Snipsnap.Engine.Logging;

/// <summary>
/// A text file written line by line that never grows past a size: when the next line would pass it, the file
/// becomes FILE.1 (FILE.1 becomes FILE.2 and so on, the oldest is dropped) and a fresh FILE starts. Each line is
/// flushed as it is written, so a killed process loses none. Failures are the caller's to report.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private StreamWriter? _writer;
    private long _size;

    /// <summary>Opens (appending to) the file; one already past the size is rotated first.</summary>
    public RotatingFile(string path, long maxBytes, int keep)
    {
        FilePath = Path.GetFullPath(path);
        MaxBytes = Math.Max(1024, maxBytes);
        Keep = Math.Max(1, keep);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= MaxBytes)
        {
            Rotate();
        }

        Open();
    }

    /// <summary>The file written.</summary>
    public string FilePath { get; }

    /// <summary>The size at which the file is rotated.</summary>
    public long MaxBytes { get; }

    /// <summary>How many old files are kept beside it.</summary>
    public int Keep { get; }

    /// <summary>Appends one line, rotating first when it would pass the size.</summary>
    public void WriteLine(string line)
    {
        int bytes = Utf8.GetByteCount(line) + 1;
        if (_size > 0 && _size + bytes > MaxBytes)
        {
            _writer?.Dispose();
            _writer = null;
            Rotate();
            Open();
        }

        _writer!.Write(line);
        _writer.Write('\n');
        _size += bytes;
    }

    /// <summary>Appends one line given as UTF-8 bytes (a line built in a buffer needs no string), rotating first when it would pass the size.</summary>
    public void WriteLine(ReadOnlySpan<byte> utf8)
    {
        int bytes = utf8.Length + 1;
        if (_size > 0 && _size + bytes > MaxBytes)
        {
            _writer?.Dispose();
            _writer = null;
            Rotate();
            Open();
        }

        // The writer flushes after each line it writes, so these bytes follow its last line in order.
        Stream stream = _writer!.BaseStream;
        stream.Write(utf8);
        stream.WriteByte((byte)'\n');
        stream.Flush();
        _size += bytes;
    }

    private void Open()
    {
        FileStream fs = new(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _size = fs.Length;
        _writer = new StreamWriter(fs, Utf8) { AutoFlush = true };
    }

    private void Rotate()
    {
        File.Delete($"{FilePath}.{Keep}");
        for (int k = Keep - 1; k >= 1; k--)
        {
            if (File.Exists($"{FilePath}.{k}"))
            {
                File.Move($"{FilePath}.{k}", $"{FilePath}.{k + 1}");
            }
        }

        File.Move(FilePath, $"{FilePath}.1");
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
