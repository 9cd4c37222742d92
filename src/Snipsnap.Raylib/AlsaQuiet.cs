using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Snipsnap.Raylib;

/// <summary>
/// Keeps the ALSA library from printing a screenful of errors when there is no sound card (the usual case under
/// xvfb): the game logs one line of its own instead.
/// </summary>
public static unsafe class AlsaQuiet
{
    private static bool _done;

    /// <summary>Installs a silent error handler in libasound, if it is there (Linux only; does nothing otherwise).</summary>
    public static void Install()
    {
        if (_done || !OperatingSystem.IsLinux())
        {
            return;
        }

        _done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint lib) || !NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out nint set))
        {
            return;
        }

        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set;
        setHandler(&Ignore);
    }

    // The C handler takes more arguments after the format; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int err, nint format)
    {
    }
}
