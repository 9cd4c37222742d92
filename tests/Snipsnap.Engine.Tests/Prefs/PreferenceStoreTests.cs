/*
 * Checks that saved preferences outlive the store object, a damaged database file and a killed
 * process. Each test works on one database path in its own temporary folder, and reopens or
 * replaces that file to see what really reached the disk. Stores are held in using statements, so
 * they are closed before Dispose deletes the folder.
 */
using System.Diagnostics;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Prefs;

namespace Snipsnap.Engine.Tests.Prefs;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-prefs-").FullName;

    private string DbPath => Path.Combine(_dir, "prefs.db");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The clock value is passed in and fixed, which makes the name of a moved-aside file
    /// predictable. Without a given log, a quiet one is used.
    /// </summary>
    private SqlitePreferenceStore Open(EngineLog? log = null) => SqlitePreferenceStore.Open(DbPath, log ?? new EngineLog { ToStderr = false }, new DateTime(2026, 12, 23, 10, 0, 0));

    [Fact]
    public void Values_survive_reopening_with_their_types()
    {
        // The block closes the first store before the second opens, so the values below are read
        // from the file and not from memory.
        using (SqlitePreferenceStore s = Open())
        {
            s.SetInt("Coins", 250);
            s.SetFloat("vol", 0.25f);
            s.SetString("levelStartType", "retry");
            s.SetString("gone", "x");
            s.DeleteKey("gone");
        }

        using SqlitePreferenceStore r = Open();
        Assert.Equal(250, r.GetInt("Coins"));
        Assert.Equal(0.25f, r.GetFloat("vol"));
        Assert.Equal("retry", r.GetString("levelStartType"));
        Assert.False(r.HasKey("gone"));
        Assert.Equal(7, r.GetInt("levelStartType", 7)); // a string read as an integer gives the default
        r.DeleteAll();
        Assert.Empty(r.Snapshot());
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty()
    {
        // A repeating byte pattern without the SQLite header, so the file can't be opened as a
        // database.
        File.WriteAllBytes(DbPath, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);
        List<string> lines = [];
        EngineLog log = new() { ToStderr = false };
        log.LineWritten += (_, l) => lines.Add(l);

        using SqlitePreferenceStore s = Open(log);
        Assert.Empty(s.Snapshot());
        Assert.NotNull(s.MovedAsideTo);
        Assert.True(File.Exists(s.MovedAsideTo));
        Assert.EndsWith("prefs.db.corrupt-20261223-100000", s.MovedAsideTo);
        // Exactly one line is logged, and it names both the old and the new path, so a user can
        // find the damaged file.
        string line = Assert.Single(lines);
        Assert.Contains(DbPath, line);
        Assert.Contains(s.MovedAsideTo!, line);
        // The replacement store must be usable at once, not just empty.
        s.SetInt("Coins", 1);
        Assert.Equal(1, s.GetInt("Coins"));
    }

    [Fact]
    public void A_value_written_just_before_a_kill_is_there_after_restart()
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "snipsnap.dll");
        ProcessStartInfo psi = new("dotnet")
        {
            ArgumentList = { dll, "--headless", "--data-dir", _dir, "--set-pref", "probe=4242" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using Process p = Process.Start(psi)!;
        bool written = false;
        string? line;
        // ReadLine blocks until the child writes, and gives null once its error stream closes. A
        // child that exits early therefore ends the loop with written still false, and the
        // assertion below reports it.
        while ((line = p.StandardError.ReadLine()) != null)
        {
            if (line.Contains("pref probe set to 4242", StringComparison.Ordinal))
            {
                written = true;
                break;
            }
        }

        Assert.True(written, "the child never reported the write");
        p.Kill(); // SIGKILL on Linux: no shutdown code runs
        // Waits until the process is really gone, so that it no longer holds the database when the
        // store is opened here.
        p.WaitForExit();

        using SqlitePreferenceStore s = Open();
        Assert.Equal(4242, s.GetInt("probe"));
    }
}
