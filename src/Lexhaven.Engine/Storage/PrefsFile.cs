using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lexhaven.Engine;

/// <summary>The preferences in memory, with the SQLite file behind them.</summary>
internal sealed class PrefsFile : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // A commit waits no longer than this for another program's lock; its changes wait in memory instead of the frame.
    private const int BusyMilliseconds = 20;

    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> changed = [];
    private readonly SqliteConnection connection;

    public PrefsFile(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Open();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            Log.Error($"The preferences are damaged and were set aside: {failure.Message}");
            connection.Close();
            values.Clear();
            File.Move(path, path + ".damaged", overwrite: true);
            Open();
        }
    }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>A long, a double or a string; null stands for no entry.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
                return;

            changed.Add(key);
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    /// <summary>
    /// Writes every change since the last commit in one transaction, and tells whether there were any. A commit that
    /// fails writes nothing and keeps them all for the next.
    /// </summary>
    public bool Commit()
    {
        if (changed.Count == 0)
            return false;

        Explained(WriteChanges);
        changed.Clear();
        return true;
    }

    // A plain commit survives the death of the process; the checkpoint is what waits for the disk.
    public bool Flush()
    {
        var wrote = Commit();
        Explained(() => Run("PRAGMA wal_checkpoint(FULL)"));
        return wrote;
    }

    public void Dispose() => connection.Dispose();

    private void Open()
    {
        connection.Open();
        raw.sqlite3_busy_timeout(connection.Handle, BusyMilliseconds);
        using var setUp = Command(
            """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value);
            """
        );
        setUp.ExecuteNonQuery();

        using var query = Command("SELECT key, value FROM prefs");
        using var rows = query.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
    }

    // The write lock is taken first, so that a file held by another program fails at once and nothing waits for it.
    private void WriteChanges()
    {
        Run("BEGIN IMMEDIATE");
        try
        {
            foreach (var key in changed)
                Write(key, this[key]);
            Run("COMMIT");
        }
        catch
        {
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    /// <summary>Runs a statement under SQLite's own short wait for a lock, not the library's long one.</summary>
    private void Run(string sql)
    {
        var result = raw.sqlite3_exec(connection.Handle, sql);
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
    }

    /// <summary>Runs a write, and gives an I/O error the system's reason for it, such as a used-up quota.</summary>
    private void Explained(Action write)
    {
        try
        {
            write();
        }
        catch (SqliteException failure) when (SqliteFailure.WithSystemError(failure, connection) is IOException reason)
        {
            throw reason;
        }
    }

    private void Write(string key, object? value)
    {
        using var command = Command(
            value is null or double.NaN
                ? "DELETE FROM prefs WHERE key = $key"
                : "REPLACE INTO prefs VALUES ($key, $value)"
        );
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
