/*
 * Checks the SQLite store for preferences: what it keeps, and what it does when its file is
 * corrupt, foreign, locked, read-only or full. Tests prepare the file in a temporary folder,
 * through the store itself, Raw SQL or plain bytes, then open a store and look at its values, its
 * Saving state, MovedAsideTo and the log lines. A store that can't write still answers from
 * memory, so many tests reopen the file afterwards to see what really reached it.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Prefs;
using Snipsnap.Tests.Shared;

namespace Snipsnap.Engine.Tests.Prefs;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-prefs-").FullName;

    private string DbPath => Path.Combine(_dir, "prefs.db");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The fixed time makes the names of files moved aside predictable: they end in
    /// 20261223-100000.
    /// </summary>
    private SqlitePreferenceStore Open(EngineLog? log = null) => SqlitePreferenceStore.Open(DbPath, log ?? new EngineLog { ToStderr = false }, new DateTime(2026, 12, 23, 10, 0, 0));

    [Fact]
    public void Values_survive_reopening_with_their_types()
    {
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
        // The pattern begins 0, 37, 74, which is not the header text a SQLite file starts with.
        File.WriteAllBytes(DbPath, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);
        List<string> lines = [];
        EngineLog log = new() { ToStderr = false };
        log.LineWritten += (_, l) => lines.Add(l);

        using SqlitePreferenceStore s = Open(log);
        Assert.Empty(s.Snapshot());
        Assert.NotNull(s.MovedAsideTo);
        Assert.True(File.Exists(s.MovedAsideTo));
        Assert.EndsWith("prefs.db.corrupt-20261223-100000", s.MovedAsideTo);
        // One log line has to name both the old path and the new one, so a player's data can be
        // found again.
        string line = Assert.Single(lines);
        Assert.Contains(DbPath, line);
        Assert.Contains(s.MovedAsideTo!, line);
        s.SetInt("Coins", 1);
        Assert.Equal(1, s.GetInt("Coins"));
    }

    /// <summary>
    /// Runs SQL past the store, creating the file if it is missing. Pooling is off because a pooled
    /// connection would keep the file open after Dispose, when the tests go on to read it or open a
    /// store on it. Callers have no store open at that moment.
    /// </summary>
    private void Raw(string sql)
    {
        using (SqliteConnection c = new($"Data Source={DbPath};Pooling=False"))
        {
            c.Open();
            using SqliteCommand cmd = c.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Lists folders as well as files, so a leftover journal or a file moved aside would show up in
    /// the comparison.
    /// </summary>
    private string[] Files() => [.. Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName).Order()!];

    [Fact]
    public void A_directory_in_the_files_place_is_left_alone_and_the_game_plays_on_in_memory()
    {
        Directory.CreateDirectory(DbPath);
        File.WriteAllText(Path.Combine(DbPath, "keep.txt"), "mine");

        using SqlitePreferenceStore s = Open();
        Assert.False(s.Saving);
        Assert.Contains("is a directory", s.NotSavingBecause);
        Assert.Null(s.MovedAsideTo);
        s.SetInt("Coins", 5);
        Assert.Equal(5, s.GetInt("Coins"));
        // Nothing was renamed and no side file was created next to the directory.
        Assert.Equal(["prefs.db"], Files());
        Assert.Equal("mine", File.ReadAllText(Path.Combine(DbPath, "keep.txt")));
    }

    [ReadOnlyFolderFact]
    public void A_read_only_folder_is_no_corruption_its_file_is_read_and_left_untouched()
    {
        using (SqlitePreferenceStore s = Open())
        {
            s.SetInt("Coins", 250);
            s.SetInt("levelOrder", 12);
        }

        // Taken after the store is closed, so the bytes compared later are those of a file at
        // rest.
        byte[] before = File.ReadAllBytes(DbPath);
        string[] files = Files();
        // The store inside the block is disposed before this guard, so its closing also happens
        // while the folder is read-only and would show in the comparisons below.
        using (new ReadOnlyFolder(_dir))
        {
            using SqlitePreferenceStore s = Open();
            Assert.False(s.Saving);
            Assert.Contains("cannot be opened for writing", s.NotSavingBecause);
            Assert.Contains(DbPath, s.NotSavingBecause);
            Assert.Equal(250, s.GetInt("Coins"));
            Assert.Equal(12, s.GetInt("levelOrder"));
            s.SetInt("Coins", 300); // kept in memory
            Assert.Equal(300, s.GetInt("Coins"));
        }

        Assert.Equal(files, Files());
        Assert.Equal(before, File.ReadAllBytes(DbPath));
    }

    [Fact]
    public void A_file_held_by_another_running_copy_is_read_and_never_written()
    {
        using SqlitePreferenceStore first = Open();
        first.SetInt("Coins", 40);

        using SqlitePreferenceStore second = Open();
        Assert.True(first.Saving);
        Assert.False(second.Saving);
        Assert.Contains("another running copy", second.NotSavingBecause);
        Assert.Equal(40, second.GetInt("Coins"));
        // Stays in the second store's memory; the last store reads 40 for Coins, which shows that
        // 999 never reached the file.
        second.SetInt("Coins", 999);
        first.SetInt("levelOrder", 3);
        // Closed early so that a fresh store reads what it saved, while the second is still open.
        // The using declaration disposes it again at the end of the test, so Dispose must bear a
        // second call.
        first.Dispose();

        using SqlitePreferenceStore after = Open();
        Assert.Equal(40, after.GetInt("Coins"));
        Assert.Equal(3, after.GetInt("levelOrder"));
    }

    [Fact]
    public void A_write_that_fails_mid_run_turns_the_store_to_memory_once_and_the_file_keeps_its_values()
    {
        List<string> said = [];
        using (SqlitePreferenceStore s = Open())
        {
            s.SetInt("Coins", 70);
            s.SavingStopped += said.Add;
            // SQLite doesn't lower this limit below the current size, so existing pages stay
            // usable and only growth fails. The 20,000 characters that follow need new pages and
            // hit the limit.
            s.Execute("PRAGMA max_page_count = 1"); // the disk is full from here on
            s.SetString("big", new string('x', 20_000));
            // This value would fit in the existing pages, but the store has already turned to
            // memory: it reads 80 here and 70 after reopening.
            s.SetInt("Coins", 80);
            Assert.False(s.Saving);
            Assert.Equal(80, s.GetInt("Coins"));
        }

        // Two values were set after the disk filled up, yet the event was raised once.
        string line = Assert.Single(said);
        Assert.Contains("could not be written to " + DbPath, line);
        using SqlitePreferenceStore r = Open();
        Assert.True(r.Saving);
        Assert.Equal(70, r.GetInt("Coins"));
        Assert.Null(r.MovedAsideTo);
    }

    [Fact]
    public void Bad_rows_are_left_out_and_named_and_every_readable_row_is_kept()
    {
        using (SqlitePreferenceStore s = Open())
        {
            s.SetInt("levelOrder", 41);
            s.SetInt("Coins", 900);
            s.SetFloat("volume", 0.5f);
        }

        // Makes four bad rows: text under an integer key, an unknown kind, a blob where text
        // belongs, and a word under the float kind. A TEXT column keeps a blob as it is, so the
        // two bytes arrive unconverted. levelOrder and volume stay good, which gives the "other 2"
        // in the log line.
        Raw("UPDATE prefs SET value = 'lots' WHERE key = 'Coins';"
            + "INSERT INTO prefs VALUES ('Weird', 7, 'x'), ('Blob', 2, x'00ff'), ('Float', 1, 'half');");
        List<string> lines = [];
        EngineLog log = new() { ToStderr = false };
        log.LineWritten += (_, l) => lines.Add(l);

        using SqlitePreferenceStore r = Open(log);
        Assert.True(r.Saving);
        Assert.Null(r.MovedAsideTo);
        Assert.Equal(41, r.GetInt("levelOrder"));
        Assert.Equal(0.5f, r.GetFloat("volume"));
        Assert.Equal(4, r.DroppedRows.Count);
        // All four rows are reported in a single line, each with its key and its own reason.
        string line = Assert.Single(lines);
        Assert.Contains("4 unreadable row(s) left out, the other 2 kept", line);
        Assert.Contains("'Coins' ('lots' is not a whole number)", line);
        Assert.Contains("'Weird' (unknown kind 7)", line);
        Assert.Contains("'Blob' (the value is 2 bytes, not text)", line);
        Assert.Contains("'Float' ('half' is not a number)", line);
    }

    [Fact]
    public void Another_programs_database_is_moved_aside_unchanged_and_ours_carries_our_mark()
    {
        Raw("CREATE TABLE notes(title TEXT, body TEXT); INSERT INTO notes VALUES ('shopping', 'milk');");
        // Kept to compare byte for byte: inspecting a foreign database must not change it, not
        // even its header, before it is moved.
        byte[] theirs = File.ReadAllBytes(DbPath);

        using (SqlitePreferenceStore s = Open())
        {
            Assert.True(s.Saving);
            Assert.EndsWith("prefs.db.foreign-20261223-100000", s.MovedAsideTo);
            Assert.Equal(theirs, File.ReadAllBytes(s.MovedAsideTo!));
            s.SetInt("Coins", 1);
        }

        using SqliteConnection c = new($"Data Source={DbPath};Pooling=False");
        // Opened after the store has closed, to read the mark from the file itself. SQLite returns
        // integers as long, hence the casts.
        c.Open();
        using SqliteCommand id = c.CreateCommand();
        id.CommandText = "PRAGMA application_id";
        Assert.Equal((long)SqlitePreferenceStore.ApplicationId, (long)id.ExecuteScalar()!);
    }

    [Fact]
    public void A_store_written_before_the_mark_existed_is_still_ours()
    {
        // No application_id is set here, so the store has to accept the file without the mark.
        // Kind 0 with the text '9' reads back as the integer 9.
        Raw("CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL); INSERT INTO prefs VALUES ('levelOrder', 0, '9');");
        using SqlitePreferenceStore s = Open();
        Assert.Null(s.MovedAsideTo);
        Assert.Equal(9, s.GetInt("levelOrder"));
    }

    [Fact]
    public void A_file_sqlite_finds_damaged_is_moved_aside_with_its_reason_and_the_rows_it_can_read_are_kept()
    {
        using (SqlitePreferenceStore s = Open())
        {
            for (int i = 0; i < 400; i++)
            {
                s.SetInt($"key{i:000}", i);
            }
        }

        // Scribble over the key index: the table itself still reads.
        long root;
        using (SqliteConnection c = new($"Data Source={DbPath};Pooling=False"))
        {
            c.Open();
            using SqliteCommand q = c.CreateCommand();
            // The checkpoint moves the write-ahead log into the main file and empties it;
            // otherwise newer pages in the log could hide the damage written below. The automatic
            // index is the one SQLite makes for the text primary key.
            q.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); SELECT rootpage FROM sqlite_master WHERE name LIKE 'sqlite_autoindex%'";
            using SqliteDataReader r = q.ExecuteReader();
            // The checkpoint returns a result row of its own, so the root page is in the second
            // result.
            r.NextResult();
            r.Read();
            root = r.GetInt64(0);
        }

        byte[] bytes = File.ReadAllBytes(DbPath);
        // Pages count from 1, so with 4096-byte pages root 3 would start at byte 8192. The first 8
        // bytes, where the page header begins, are left, and the other 4088 are overwritten up to
        // the end of the page and no further.
        Array.Fill(bytes, (byte)0xFF, (int)((root - 1) * 4096) + 8, 4096 - 8);
        File.WriteAllBytes(DbPath, bytes);
        List<string> lines = [];
        EngineLog log = new() { ToStderr = false };
        log.LineWritten += (_, l) => lines.Add(l);

        using SqlitePreferenceStore damaged = Open(log);
        Assert.True(damaged.Saving);
        Assert.EndsWith("prefs.db.corrupt-20261223-100000", damaged.MovedAsideTo);
        // The rows sit in the table and not in the index, so all 400 can be carried into the new
        // file.
        Assert.Equal(400, damaged.Snapshot().Count);
        Assert.Equal(399, damaged.GetInt("key399"));
        string line = Assert.Single(lines);
        Assert.Contains("is damaged (SQLite: integrity check says", line);
        Assert.Contains("kept the 400 rows SQLite could still read", line);
    }
}
