using System.Net.Sockets;

namespace Snipsnap.Raylib;

/// <summary>
/// Tells whether a window can be opened before the native library is touched (it would crash without a display):
/// on Linux DISPLAY must name an X server that accepts a connection, or WAYLAND_DISPLAY a live socket.
/// </summary>
public static class DisplayCheck
{
    /// <summary>True when a display is there; otherwise <paramref name="reason"/> says what is missing, in a few words.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(x))
        {
            if (XServerAnswers(x, out string why))
            {
                return true;
            }

            reason = $"the X server of DISPLAY={x} does not answer ({why})";
            return false;
        }

        string? wl = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrWhiteSpace(wl))
        {
            string dir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "/run/user/0";
            string path = Path.IsPathRooted(wl) ? wl : Path.Combine(dir, wl);
            if (File.Exists(path))
            {
                return true;
            }

            reason = $"WAYLAND_DISPLAY={wl} has no socket at {path}";
            return false;
        }

        reason = "neither DISPLAY nor WAYLAND_DISPLAY is set";
        return false;
    }

    private static bool XServerAnswers(string display, out string why)
    {
        // DISPLAY is [host]:number[.screen]; no host means the local socket /tmp/.X11-unix/X<number>.
        why = string.Empty;
        int colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            why = "not of the form host:number";
            return false;
        }

        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.', StringComparison.Ordinal);
        if (!int.TryParse(dot >= 0 ? rest[..dot] : rest, out int number) || number < 0)
        {
            why = "not of the form host:number";
            return false;
        }

        try
        {
            if (host.Length == 0 || host == "unix")
            {
                string path = $"/tmp/.X11-unix/X{number}";
                using Socket s = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }

            using TcpClient tcp = new();
            if (!tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)))
            {
                why = "timed out";
                return false;
            }

            return true;
        }
        catch (SocketException ex)
        {
            why = ex.SocketErrorCode.ToString();
            return false;
        }
        catch (AggregateException ex) when (ex.InnerException is SocketException se)
        {
            why = se.SocketErrorCode.ToString();
            return false;
        }
    }
}
