/*
 * Takes write access from a folder in the constructor and gives it back in Dispose, both through
 * Set, which changes the folder's mode or runs chattr depending on user and platform. Works runs
 * that cycle on a scratch folder and tries a write, so a caller learns whether the block really
 * holds. The folder must still exist when Dispose runs.
 */
using System.Diagnostics;

namespace Snipsnap.Tests.Shared;

/// <summary>
/// Makes a folder read-only for as long as it is held: by its mode for a normal user, by the immutable flag for
/// root (whom modes do not stop). <see cref="ReadOnlyFolderFactAttribute"/> skips where neither works.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;

    public ReadOnlyFolder(string path)
    {
        _path = path;
        Set(true);
    }

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>True when a folder can be made read-only here.</summary>
    public static bool Works(out string why)
    {
        string probe = Directory.CreateTempSubdirectory("snipsnap-ro-").FullName;
        try
        {
            using (new ReadOnlyFolder(probe))
            {
                try
                {
                    File.WriteAllText(Path.Combine(probe, "x"), "x");
                    why = "this file system lets root write into an immutable folder";
                    return false;
                }
                catch (UnauthorizedAccessException)
                {
                    why = string.Empty;
                    return true;
                }
                catch (IOException)
                {
                    // A refused write can surface as either exception type, and neither derives
                    // from the other, so both count as success.
                    why = string.Empty;
                    return true;
                }
            }
        }
        catch (InvalidOperationException ex)
        {
            why = ex.Message;
            return false;
        }
        finally
        {
            // The inner using has restored write access by now; a read-only folder could not be
            // emptied.
            Directory.Delete(probe, recursive: true);
        }
    }

    private void Set(bool on)
    {
        if (!IsRoot && !OperatingSystem.IsWindows())
        {
            // Execute stays set so the folder can still be entered; losing write stops entries
            // being added, renamed or removed.
            File.SetUnixFileMode(_path, on ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return;
        }

        ProcessStartInfo psi = new("chattr", [on ? "+i" : "-i", _path]) { RedirectStandardError = true };
        try
        {
            using Process p = Process.Start(psi)!;
            // Reading to the end before waiting keeps chattr from blocking on a full error pipe.
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                throw new InvalidOperationException($"chattr failed: {err.Trim()}");
            }
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            throw new InvalidOperationException($"chattr is not available ({ex.Message})");
        }
    }

    public void Dispose() => Set(false);
}
