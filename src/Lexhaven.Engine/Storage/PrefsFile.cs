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

    /// <exception cref="IOException">The disk has no room for the file's log, or it cannot be read; or the file is
    /// damaged and cannot be set aside.</exception>
    /// <exception cref="SqliteException">Another program holds the file, or it cannot be opened, or it can be read
    /// but not written.</exception>
    public PrefsFile(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Explained(Open);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            connection.Close();
            values.Clear();
            SetAside(path, failure);
            Log.Error($"The preferences are damaged and were set aside: {failure.Message}");
            OpenOrLetGo();
        }
        catch
        {
            connection.Dispose();
            throw;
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
    /// <param name="prove">With no changes, write a mark all the same, so that a commit that gets through shows that
    /// the file can be written now.</param>
    public bool Commit(bool prove = false)
    {
        if (changed.Count == 0 && !prove)
            return false;

        Explained(WriteChanges);
        changed.Clear();
        return true;
    }

    // A plain commit survives the death of the process; the checkpoint is what waits for the disk.
    public void Flush()
    {
        Commit(prove: true);
        Explained(() => Run("PRAGMA wal_checkpoint(FULL)"));
    }

    public void Dispose() => connection.Dispose();

    // A folder that takes no new name keeps the damaged file where it is, to be tried again as it was.
    private void SetAside(string path, SqliteException damage)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new IOException(
                $"The preferences are damaged ({damage.Message}) and cannot be set aside: {failure.Message}",
                failure
            );
        }
    }

    private void OpenOrLetGo()
    {
        try
        {
            Explained(Open);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Every statement runs under SQLite's own short wait, so that another program's lock refuses the start at once.
    private void Open()
    {
        connection.Open();
        RefuseReadOnly();
        raw.sqlite3_busy_timeout(connection.Handle, BusyMilliseconds);
        Run("PRAGMA journal_mode = WAL");
        Run("PRAGMA synchronous = NORMAL");
        Run("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value)");
        Run("CREATE TABLE IF NOT EXISTS marks (id INTEGER PRIMARY KEY, count INTEGER)");
        ReadAll();
    }

    // SQLite opens a file that it may read but not write for reading alone, and fails only at the first commit: the
    // game would play on a save that is never written. Asked before anything is read, so that nothing is made beside it.
    private void RefuseReadOnly()
    {
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw SqliteFailure.ReadOnlyFile(connection.DataSource);
    }

    private void ReadAll()
    {
        using var query = Prepare("SELECT key, value FROM prefs");
        for (var step = raw.sqlite3_step(query); step != raw.SQLITE_DONE; step = raw.sqlite3_step(query))
        {
            if (step != raw.SQLITE_ROW)
                SqliteException.ThrowExceptionForRC(step, connection.Handle);
            values[raw.sqlite3_column_text(query, 0).utf8_to_string()] = ValueOf(query);
        }
    }

    private static object ValueOf(sqlite3_stmt row) =>
        raw.sqlite3_column_type(row, 1) switch
        {
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(row, 1),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(row, 1),
            _ => raw.sqlite3_column_text(row, 1).utf8_to_string() ?? "",
        };

    private sqlite3_stmt Prepare(string sql)
    {
        var result = raw.sqlite3_prepare_v2(connection.Handle, sql, out var statement);
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
        return statement;
    }

    // The write lock is taken first, so that a file held by another program fails at once and nothing waits for it.
    private void WriteChanges()
    {
        Run("BEGIN IMMEDIATE");
        try
        {
            foreach (var key in changed)
                Write(key, this[key]);
            if (changed.Count == 0)
                Run("INSERT INTO marks VALUES (1, 1) ON CONFLICT (id) DO UPDATE SET count = count + 1");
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

    /// <summary>Runs a step, and gives an I/O error the system's reason for it, such as a used-up quota.</summary>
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
