using Microsoft.Data.Sqlite;

namespace Lexhaven.Engine;

/// <summary>The preferences in memory, with the SQLite file behind them.</summary>
internal sealed class PrefsFile : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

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

        using var transaction = connection.BeginTransaction();
        foreach (var key in changed)
            Write(key, this[key]);
        transaction.Commit();
        changed.Clear();
        return true;
    }

    // A plain commit survives the death of the process; the checkpoint is what waits for the disk.
    public bool Flush()
    {
        var wrote = Commit();
        using var checkpoint = Command("PRAGMA wal_checkpoint(FULL)");
        checkpoint.ExecuteNonQuery();
        return wrote;
    }

    public void Dispose() => connection.Dispose();

    private void Open()
    {
        connection.Open();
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
