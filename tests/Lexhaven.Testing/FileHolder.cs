using Microsoft.Data.Sqlite;

namespace Lexhaven.Testing;

/// <summary>
/// Another program that takes a database's write lock and keeps it until told to let go. It holds on a thread of its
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

    public FileHolder(string path)
    {
        holder = new Thread(() => Hold(path)) { IsBackground = true };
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

    private void Hold(string path)
    {
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
            connection.Open();
            using var take = connection.CreateCommand();
            take.CommandText = "BEGIN EXCLUSIVE";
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
