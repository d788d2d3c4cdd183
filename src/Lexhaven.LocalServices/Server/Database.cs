using Lexhaven.Engine;
using Microsoft.Data.Sqlite;

namespace Lexhaven.LocalServices.Server;

/// <summary>The server's SQLite file. Requests take turns, each in a transaction of its own.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, device_id TEXT UNIQUE,
            facebook_id TEXT UNIQUE, facebook_name TEXT, facebook_email TEXT);
        CREATE TABLE IF NOT EXISTS sessions (
            refresh_hash BLOB UNIQUE NOT NULL, token_hash BLOB UNIQUE NOT NULL,
            player INTEGER NOT NULL, expires_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS profiles (player INTEGER PRIMARY KEY, profile BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS invites (player INTEGER PRIMARY KEY, code TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS claimed_mail (player INTEGER NOT NULL, mail_id TEXT NOT NULL, UNIQUE (player, mail_id));
        CREATE TABLE IF NOT EXISTS payments (
            id TEXT UNIQUE NOT NULL, player INTEGER NOT NULL, product_id TEXT NOT NULL,
            status INTEGER NOT NULL, transaction_id TEXT UNIQUE);
        CREATE TABLE IF NOT EXISTS support_messages (id INTEGER PRIMARY KEY, player INTEGER NOT NULL, message BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY, event BLOB NOT NULL);
        """;

    // Requests of this process take turns at the gate, so only another program's lock is waited for, and not for
    // longer than a player waits for an answer.
    private const int BusySeconds = 2;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly Action? reportWritten;
    private bool hasChanges;

    public Database(string folder, Action<Exception> reportDamage, Action? reportWritten = null)
    {
        this.reportWritten = reportWritten;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        connection = new SqliteConnection(source.ToString());
        try
        {
            OpenOrSetAside(path, reportDamage);
        }
        catch (Exception failure)
        {
            // A database that does not open is tried again later, so it must leave no file open behind it. A full
            // disk shows only as an I/O error, with the system's reason kept by the connection.
            var reason = failure is SqliteException sqlite ? SqliteFailure.WithSystemError(sqlite, connection) : null;
            connection.Dispose();
            if (reason is IOException)
                throw reason;
            throw;
        }
    }

    /// <summary>Whether any player has ever logged in here; the answer is that of the moment it was opened.</summary>
    public bool HasPlayers { get; private set; }

    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            try
            {
                return Transaction(work);
            }
            // An I/O error is told by its reason, so that a used-up quota counts as the full disk it is.
            catch (SqliteException failure)
                when (SqliteFailure.WithSystemError(failure, connection) is IOException reason)
            {
                throw reason;
            }
        }
    }

    /// <summary>Runs a statement whose values are written ?1, ?2… and returns the number of rows it changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        var changed = command.ExecuteNonQuery();
        hasChanges |= changed > 0;
        return changed;
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object?[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public long? Number(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() as long?;
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private void Open()
    {
        connection.Open();
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        if (Query("PRAGMA quick_check(1)", row => row.GetString(0)) is [not "ok" and var finding, ..])
            throw new SqliteException(finding, Corrupt);
        InTransaction(() => Execute(Schema));
        HasPlayers = Number("SELECT EXISTS (SELECT 1 FROM players)") == 1;
    }

    private void OpenOrSetAside(string path, Action<Exception> reportDamage)
    {
        try
        {
            Open();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // The game holds the save itself and uploads it again, so starting empty beats failing for ever. Said only
            // once it is set aside: a folder that takes no new name refuses the open instead, to be tried again.
            connection.Close();
            File.Move(path, path + ".damaged", overwrite: true);
            reportDamage(
                new InvalidDataException(
                    $"Its database was damaged ({failure.Message}), so it was set aside as {path}.damaged and the "
                        + "server starts afresh.",
                    failure
                )
            );
            Open();
        }
    }

    private T Transaction<T>(Func<T> work)
    {
        hasChanges = false;
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        if (hasChanges)
            reportWritten?.Invoke();
        return result;
    }

    private SqliteCommand Command(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
