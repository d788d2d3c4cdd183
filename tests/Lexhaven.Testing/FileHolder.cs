using Microsoft.Data.Sqlite;

namespace Lexhaven.Testing;

/// <summary>
/// Another program that takes a database's write lock, or with <c>barsReaders</c> a lock that keeps out readers too,
/// and keeps it until told to let go. It holds on a thread of its
/// own, so that a game that waited for the lock would still be waiting when the test asks whether it has let go.
/// </summary>
public sealed class FileHolder : IDisposable
{
    // Only a bound for a game that waits: one that does not is answered long before.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim holding = new();
    private readonly ManualResetEventSlim letGo = new();
    private readonly Thread holder;
    private Exception? failure;
    private volatile bool hasLetGo;

    public FileHolder(string path, bool barsReaders = false)
    {
        holder = new Thread(() => Hold(path, barsReaders ? BarReaders : BarWriters)) { IsBackground = true };
        holder.Start();
        holding.Wait();
        if (failure != null)
            throw new InvalidOperationException($"Could not take hold of {path}.", failure);
    }

    /// <summary>Whether the lock is gone, whether by <see cref="LetGo"/> or by waiting longer than any frame may.</summary>
    public bool HasLetGo => hasLetGo;

    public void LetGo()
    {
        letGo.Set();
        holder.Join();
    }

    public void Dispose()
    {
        LetGo();
        holding.Dispose();
        letGo.Dispose();
    }

    private const string BarWriters = "BEGIN EXCLUSIVE";

    // The lock that a write takes in this mode is kept until the connection closes, and no reader gets past it.
    private const string BarReaders =
        "PRAGMA locking_mode = EXCLUSIVE; CREATE TABLE IF NOT EXISTS holder (x); INSERT INTO holder VALUES (1)";

    private void Hold(string path, string lockingSql)
    {
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
            connection.Open();
            using var take = connection.CreateCommand();
            take.CommandText = lockingSql;
            take.ExecuteNonQuery();
            holding.Set();
            letGo.Wait(Patience);
        }
        catch (Exception error)
        {
            failure = error;
        }
        finally
        {
            hasLetGo = true;
            holding.Set();
        }
    }
}
