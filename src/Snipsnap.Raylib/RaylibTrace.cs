using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// Collects the native library's own log lines while one call runs (the sound device's backend and sample rate are
/// only told there). Formatting the C arguments needs the C library's vsnprintf; where it cannot be found the lines
/// keep their unformatted text.
/// </summary>
public static unsafe class RaylibTrace
{
    private static readonly List<string> Lines = [];
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _format;
    private static bool _looked;

    /// <summary>Runs <paramref name="action"/> with every line at <paramref name="level"/> or above collected, then restores the library's own logging at warnings.</summary>
    public static List<string> Capture(TraceLogLevel level, Action action)
    {
        FindFormatter();
        lock (Lines)
        {
            Lines.Clear();
            RL.SetTraceLogCallback(&Collect);
            RL.SetTraceLogLevel(level);
            try
            {
                action();
            }
            finally
            {
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
                RL.SetTraceLogCallback(null);
            }

            return [.. Lines];
        }
    }

    private static void FindFormatter()
    {
        if (_looked)
        {
            return;
        }

        _looked = true;
        string lib = OperatingSystem.IsWindows() ? "msvcrt" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        if (NativeLibrary.TryLoad(lib, out nint h) && NativeLibrary.TryGetExport(h, "vsnprintf", out nint f))
        {
            _format = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)f;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Collect(int level, sbyte* text, sbyte* args)
    {
        string line;
        if (_format != null)
        {
            byte* buf = stackalloc byte[512];
            int n = _format(buf, 512, text, args);
            line = Marshal.PtrToStringUTF8((nint)buf, Math.Clamp(n, 0, 511));
        }
        else
        {
            line = Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
        }

        Lines.Add(line);
    }
}
