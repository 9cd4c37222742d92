/*
 * Keeps preferences in an SQLite table while serving reads from the dictionary of the base class.
 * Open is the way in: it has OpenOrThrow check the file and copy each row into memory, and on
 * unreadable content moves the file away and opens a new one. After that the base class changes
 * its dictionary first and then calls Written, Removed or Cleared, which repeat the change in the
 * table. The prepared commands share one connection and are reused until Dispose.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Snipsnap.Engine.Logging;

namespace Snipsnap.Engine.Prefs;

/// <summary>
/// Preferences in an SQLite file. Reads come from memory; each write is its own committed transaction before the call
/// returns (write-ahead log), so a process killed right after a write keeps it. A file that is not a readable store is
/// moved aside with a timestamped name and the store starts empty.
/// </summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    /// <summary>
    /// These numbers are stored in the kind column, so renumbering them makes existing files
    /// misread: "1.5" taken as an integer fails to parse.
    /// </summary>
    private const int KindInt = 0;
    private const int KindFloat = 1;
    private const int KindString = 2;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;

    /// <summary>
    /// The prefs table must exist before the prepared commands run, so OpenOrThrow creates it
    /// first.
    /// </summary>
    private SqlitePreferenceStore(SqliteConnection connection, string path)
    {
        _connection = connection;
        FilePath = path;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        // Written fills these by position, so the order key, kind, value must stay as added here.
        _upsert.Parameters.Add("$k", SqliteType.Text);
        _upsert.Parameters.Add("$t", SqliteType.Integer);
        _upsert.Parameters.Add("$v", SqliteType.Text);
        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        _delete.Parameters.Add("$k", SqliteType.Text);
    }

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>The file a corrupt store was moved to at open, if that happened.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>Opens (or creates) the store at a path; <paramref name="now"/> names a corrupt file that is moved aside.</summary>
    public static SqlitePreferenceStore Open(string path, EngineLog log, DateTime now)
    {
        // GetFullPath comes first so that a bare file name also yields a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return OpenOrThrow(path);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException)
        {
            SqliteConnection.ClearAllPools();
            // The name is precise to the second; if it is taken, the loop tries -1, then -2, until
            // one is free.
            string aside = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            for (int n = 1; File.Exists(aside); n++)
            {
                aside = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{n}";
            }

            File.Move(path, aside);
            // SQLite's side files belong to the database beside them, so they follow it under the
            // matching name and don't stay next to the new one.
            foreach (string side in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + side))
                {
                    File.Move(path + side, aside + side);
                }
            }

            log.Error($"Preferences file {path} is unreadable ({ex.Message.Split('\n')[0]}); moved it to {aside} and started with empty preferences");
            // This call is outside the try, so a second failure reaches the caller.
            SqlitePreferenceStore fresh = OpenOrThrow(path);
            fresh.MovedAsideTo = aside;
            return fresh;
        }
    }

    private static SqlitePreferenceStore OpenOrThrow(string path)
    {
        // Without pooling, disposing the connection closes the file, which lets Open move it after
        // a failure.
        SqliteConnectionStringBuilder csb = new() { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        SqliteConnection c = new(csb.ToString());
        try
        {
            c.Open();
            Exec(c, "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
            Exec(c, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)");
            using (SqliteCommand check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                string? result = check.ExecuteScalar() as string;
                // SQLite answers a sound file with the single row "ok"; other text makes Open set
                // the file aside.
                if (result != "ok")
                {
                    throw new InvalidDataException($"integrity check says '{result}'");
                }
            }

            SqlitePreferenceStore store = new(c, path);
            using SqliteCommand read = c.CreateCommand();
            read.CommandText = "SELECT key, kind, value FROM prefs";
            using SqliteDataReader r = read.ExecuteReader();
            while (r.Read())
            {
                string key = r.GetString(0);
                string value = r.GetString(2);
                object parsed = r.GetInt32(1) switch
                {
                    KindInt => int.Parse(value, CultureInfo.InvariantCulture),
                    KindFloat => float.Parse(value, CultureInfo.InvariantCulture),
                    KindString => value,
                    int k => throw new InvalidDataException($"key '{key}' has unknown kind {k}"),
                };
                // Load skips Written, so reading the rows doesn't write them back.
                store.Load(key, parsed);
            }

            return store;
        }
        catch (FormatException ex)
        {
            c.Dispose();
            // Open catches only SqliteException and InvalidDataException, so a number that doesn't
            // parse is rethrown as the latter.
            throw new InvalidDataException(ex.Message, ex);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using SqliteCommand cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <inheritdoc/>
    protected override void Written(string key, object value)
    {
        (int kind, string text) = value switch
        {
            int i => (KindInt, i.ToString(CultureInfo.InvariantCulture)),
            float f => (KindFloat, f.ToString("R", CultureInfo.InvariantCulture)),
            _ => (KindString, (string)value),
        };
        // The text is culture-independent, as the parser in OpenOrThrow expects: 1.5f is stored as
        // kind 1, "1.5".
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = kind;
        _upsert.Parameters[2].Value = text;
        // With no explicit transaction, SQLite commits this statement by itself before it returns.
        _upsert.ExecuteNonQuery();
    }

    /// <inheritdoc/>
    protected override void Removed(string key)
    {
        // The base class calls this only for a key it held in memory.
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    /// <inheritdoc/>
    protected override void Cleared() => Exec(_connection, "DELETE FROM prefs");

    /// <inheritdoc/>
    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }
}
