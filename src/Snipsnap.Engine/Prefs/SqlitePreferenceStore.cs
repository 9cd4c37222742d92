using System.Globalization;
using Microsoft.Data.Sqlite;
using Snipsnap.Engine.Logging;

namespace Snipsnap.Engine.Prefs;

/// <summary>
/// Preferences in an SQLite file. Reads come from memory; each write is its own committed statement before the call
/// returns (write-ahead log), so a process killed right after a write keeps it. The file carries our application
/// id and is held exclusively while the game runs, so a second copy never writes over the first one's counters.
/// <para>
/// Only a file SQLite itself reports damaged is moved aside (rows it can still read are kept); a file of another
/// program is moved aside untouched. A file that cannot be opened or written (permissions, a read-only or full disk,
/// another running copy) is left as it is: the store reads what it can and plays on in memory.
/// </para>
/// </summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    /// <summary>SQLite's application id of our store: "SnSn".</summary>
    public const int ApplicationId = 0x536E536E;

    private const int SchemaVersion = 1;

    private readonly List<(LogLevel Level, string Message)> _notes = [];
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    private SqlitePreferenceStore(string path) => FilePath = path;

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>The file a damaged or foreign store was moved to at open, if that happened.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>True while every write goes to the file.</summary>
    public bool Saving => _connection != null;

    /// <summary>Why the preferences live in memory only (null while saving).</summary>
    public string? NotSavingBecause { get; private set; }

    /// <summary>The rows of the file that could not be read, each with its reason.</summary>
    public IReadOnlyList<string> DroppedRows { get; private set; } = [];

    /// <summary>What the open found, for the game's log (written once the log exists).</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Notes => _notes;

    /// <summary>Raised once, with the message, when a write fails during the run and the store goes on in memory.</summary>
    public event Action<string>? SavingStopped;

    /// <summary>Opens (or creates) the store at a path; <paramref name="now"/> names a file that is moved aside.</summary>
    public static SqlitePreferenceStore Open(string path, DateTime now)
    {
        SqlitePreferenceStore store = new(Path.GetFullPath(path));
        store.OpenFile(now);
        return store;
    }

    /// <summary>Opens the store and writes what it found to a log at once.</summary>
    public static SqlitePreferenceStore Open(string path, EngineLog log, DateTime now)
    {
        SqlitePreferenceStore store = Open(path, now);
        store.Report(log);
        return store;
    }

    /// <summary>Writes what the open found to the log.</summary>
    public void Report(EngineLog log)
    {
        foreach ((LogLevel level, string message) in _notes)
        {
            log.Write(level, message);
        }
    }

    private void OpenFile(DateTime now)
    {
        if (Directory.Exists(FilePath))
        {
            InMemory($"Preferences file {FilePath} is a directory, not a file; it is left as it is");
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            InMemory($"Preferences folder {Path.GetDirectoryName(FilePath)} cannot be created ({ex.Message})");
            return;
        }

        Attempt first = Attach(FilePath);
        switch (first.Outcome)
        {
            case Outcome.Attached:
                Adopt(first);
                return;
            case Outcome.Unwritable:
                InMemory($"Preferences file {FilePath} cannot be opened for writing ({first.Reason}); it is left as it is");
                ReadCopy();
                return;
        }

        string kind = first.Outcome == Outcome.Foreign ? "foreign" : "corrupt";
        string? aside = MoveAside(kind, now, out string? moveFailure);
        if (aside == null)
        {
            InMemory($"Preferences file {FilePath} {Describe(first)} and cannot be moved aside ({moveFailure}); it is left as it is");
            Load(first.Rows?.Rows ?? []);
            return;
        }

        MovedAsideTo = aside;
        Attempt fresh = Attach(FilePath);
        if (fresh.Outcome != Outcome.Attached)
        {
            InMemory($"Preferences file {FilePath} cannot be created after moving the old one to {aside} ({fresh.Reason})");
            Load(first.Rows?.Rows ?? []);
            return;
        }

        Adopt(fresh);
        List<KeyValuePair<string, object>> kept = first.Rows?.Rows ?? [];
        foreach (KeyValuePair<string, object> row in kept)
        {
            Put(row.Key, row.Value);
        }

        string start = kept.Count == 0 ? "started with empty preferences" : $"kept the {kept.Count} rows SQLite could still read";
        _notes.Add((LogLevel.Error, $"Preferences file {FilePath} {Describe(first)}; moved it to {aside} and {start}"));
    }

    private static string Describe(Attempt a) => a.Outcome == Outcome.Foreign
        ? $"is not a Snipsnap preferences file ({a.Reason})"
        : $"is damaged (SQLite: {a.Reason})";

    private void Adopt(Attempt a)
    {
        _connection = a.Connection;
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsert.Parameters.Add("$k", SqliteType.Text);
        _upsert.Parameters.Add("$t", SqliteType.Integer);
        _upsert.Parameters.Add("$v", SqliteType.Text);
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        _delete.Parameters.Add("$k", SqliteType.Text);
        Load(a.Rows!.Rows);
        DroppedRows = a.Rows.Dropped;
        if (a.Rows.Dropped.Count > 0)
        {
            _notes.Add((LogLevel.Error, $"Preferences file {FilePath}: {a.Rows.Dropped.Count} unreadable row(s) left out, the other {a.Rows.Rows.Count} kept: {string.Join("; ", a.Rows.Dropped)}"));
        }
    }

    private void Load(List<KeyValuePair<string, object>> rows)
    {
        foreach (KeyValuePair<string, object> row in rows)
        {
            Load(row.Key, row.Value);
        }
    }

    private enum Outcome
    {
        Attached,
        Unwritable,
        Damaged,
        Foreign,
    }

    private sealed record Attempt(Outcome Outcome, string Reason, SqliteConnection? Connection = null, PreferenceRows.Result? Rows = null);

    /// <summary>Opens a file as our store: checks whose it is and whether SQLite finds it sound before the first write.</summary>
    private static Attempt Attach(string path)
    {
        SqliteConnection c = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            c.Open();

            // Held for the whole run: the first read takes the file, the first write keeps it.
            Exec(c, "PRAGMA locking_mode=EXCLUSIVE");
            string? foreign = Foreign(c);
            if (foreign != null)
            {
                c.Dispose();
                return new Attempt(Outcome.Foreign, foreign);
            }

            string check = Scalar(c, "PRAGMA quick_check")?.ToString() ?? "no answer";
            if (check != "ok")
            {
                PreferenceRows.Result salvage = PreferenceRows.Read(c);
                c.Dispose();
                return new Attempt(Outcome.Damaged, $"integrity check says '{check.Split('\n')[0]}'", Rows: salvage);
            }

            // A checkpoint every 256 pages, and the log cut back to 1 MB after it: the WAL does not stay at 4 MB.
            Exec(c, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA wal_autocheckpoint=256; PRAGMA journal_size_limit=1048576;");
            Exec(c, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)");
            Exec(c, $"PRAGMA application_id={ApplicationId}");
            if (Convert.ToInt64(Scalar(c, "PRAGMA user_version"), CultureInfo.InvariantCulture) < SchemaVersion)
            {
                Exec(c, $"PRAGMA user_version={SchemaVersion}");
            }

            PreferenceRows.Result rows = PreferenceRows.Read(c);
            if (rows.StoppedBy != null)
            {
                c.Dispose();
                return Failed(rows.StoppedBy, rows);
            }

            return new Attempt(Outcome.Attached, string.Empty, c, rows);
        }
        catch (SqliteException ex)
        {
            c.Dispose();
            return Failed(ex, null);
        }
    }

    /// <summary>Damage is what SQLite calls damage; anything else (access, space, locks) leaves the file alone.</summary>
    private static Attempt Failed(SqliteException ex, PreferenceRows.Result? rows)
    {
        string reason = ex.Message.Split('\n')[0];
        if ((ex.SqliteErrorCode & 0xFF) is 5 or 6)
        {
            reason += "; another running copy of the game may hold it";
        }

        bool damaged = (ex.SqliteErrorCode & 0xFF) is 11 or 26; // SQLITE_CORRUPT, SQLITE_NOTADB
        return new Attempt(damaged ? Outcome.Damaged : Outcome.Unwritable, reason, Rows: rows);
    }

    /// <summary>Null when the file is ours (our id, or no id and only our table, or nothing yet); else what it holds.</summary>
    private static string? Foreign(SqliteConnection c)
    {
        long id = Convert.ToInt64(Scalar(c, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        if (id == ApplicationId)
        {
            return null;
        }

        List<string> tables = [];
        using (SqliteCommand list = c.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
            using SqliteDataReader r = list.ExecuteReader();
            while (r.Read())
            {
                tables.Add(r.GetString(0));
            }
        }

        if (id == 0 && (tables.Count == 0 || (tables is ["prefs"] && OurColumns(c))))
        {
            return null;
        }

        string what = tables.Count == 0 ? "no tables" : "tables " + string.Join(", ", tables.Take(8));
        return $"application id 0x{id:X8}, {what}";
    }

    private static bool OurColumns(SqliteConnection c)
    {
        List<string> columns = [];
        using SqliteCommand info = c.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
        using SqliteDataReader r = info.ExecuteReader();
        while (r.Read())
        {
            columns.Add(r.GetString(0));
        }

        return columns is ["key", "kind", "value"];
    }

    /// <summary>Moves the file (and its journal) aside with a timestamped name; null and the reason when it cannot.</summary>
    private string? MoveAside(string kind, DateTime now, out string? failure)
    {
        SqliteConnection.ClearAllPools();
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.{kind}-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{FilePath}.{kind}-{stamp}-{n}";
        }

        try
        {
            File.Move(FilePath, aside);
            foreach (string side in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(FilePath + side))
                {
                    File.Move(FilePath + side, aside + side);
                }
            }

            failure = null;
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failure = ex.Message;
            return null;
        }
    }

    /// <summary>In memory: reads a copy of the file (a read-only folder, a locked file) so the player's values still count.</summary>
    private void ReadCopy()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        DirectoryInfo temp = Directory.CreateTempSubdirectory("snipsnap-prefs-");
        try
        {
            string copy = Path.Combine(temp.FullName, "prefs.db");
            File.Copy(FilePath, copy);
            if (File.Exists(FilePath + "-wal"))
            {
                File.Copy(FilePath + "-wal", copy + "-wal");
            }

            Attempt a = Attach(copy);
            a.Connection?.Dispose();
            if (a.Outcome == Outcome.Attached)
            {
                Load(a.Rows!.Rows);
                DroppedRows = a.Rows.Dropped;
                _notes.Add((LogLevel.Info, $"Read {a.Rows.Rows.Count} preferences from {FilePath}; changes are kept in memory only"));
            }
            else
            {
                _notes.Add((LogLevel.Error, $"Preferences file {FilePath} could not be read either ({a.Reason}); starting with empty preferences in memory"));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _notes.Add((LogLevel.Error, $"Preferences file {FilePath} could not be read either ({ex.Message}); starting with empty preferences in memory"));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            temp.Delete(recursive: true);
        }
    }

    private void InMemory(string why)
    {
        NotSavingBecause = why + "; playing on with the preferences in memory, nothing is saved this run";
        _notes.Add((LogLevel.Error, NotSavingBecause));
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString());

    private static void Exec(SqliteConnection c, string sql)
    {
        using SqliteCommand cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection c, string sql)
    {
        using SqliteCommand cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>Runs one statement on the open file (tests use it to make the disk fill up).</summary>
    internal void Execute(string sql)
    {
        if (_connection != null)
        {
            Exec(_connection, sql);
        }
    }

    private void Put(string key, object value)
    {
        Load(key, value);
        Written(key, value);
    }

    /// <inheritdoc/>
    protected override void Written(string key, object value)
    {
        if (_upsert == null)
        {
            return;
        }

        (int kind, string text) = PreferenceRows.Encode(value);
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = kind;
        _upsert.Parameters[2].Value = text;
        Guard(() => _upsert.ExecuteNonQuery());
    }

    /// <inheritdoc/>
    protected override void Removed(string key)
    {
        if (_delete == null)
        {
            return;
        }

        _delete.Parameters[0].Value = key;
        Guard(() => _delete.ExecuteNonQuery());
    }

    /// <inheritdoc/>
    protected override void Cleared()
    {
        if (_connection != null)
        {
            Guard(() => Exec(_connection, "DELETE FROM prefs"));
        }
    }

    /// <summary>A write that fails (disk full, the file taken away) turns the store to memory; the file keeps what it had.</summary>
    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (SqliteException ex)
        {
            Detach();
            NotSavingBecause = $"Preferences could not be written to {FilePath} ({ex.Message.Split('\n')[0]}); playing on with the preferences in memory, nothing more is saved this run";
            SavingStopped?.Invoke(NotSavingBecause);
        }
    }

    private void Detach()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _delete = null;
        _connection = null;
    }

    /// <inheritdoc/>
    public void Dispose() => Detach();
}
