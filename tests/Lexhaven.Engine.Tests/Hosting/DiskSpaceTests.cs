/*
 * Checks that a lack of space is recognised behind the differing exceptions of files and SQLite,
 * and that it is reported without repetition. Some tests fill a real small disk, which needs root;
 * others build the exceptions from error numbers. For databases, SqliteFailure first joins the
 * system's error number to the exception, and DiskSpace.IsFull then judges the result.
 */
using Microsoft.Data.Sqlite;

namespace Lexhaven.Engine.Tests.Hosting;

public sealed class DiskSpaceTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        engine.Dispose();
    }

    [RootFact]
    public void A_full_disk_is_told_from_other_failures_by_files_and_by_databases()
    {
        using var disk = new SmallDisk(folder.Path, megabytes: 1);
        // Without pooling, disposing the connection closes the file, which must happen before the
        // disk under it goes away.
        using var database = new SqliteConnection($"Data Source={disk["full.db"]};Pooling=false");
        database.Open();
        // The table is made while there is room, so the insert below fails for want of space and
        // not for want of a table.
        Execute(database, "CREATE TABLE t (v BLOB)");
        disk.Fill();

        var byFile = Assert.ThrowsAny<IOException>(() => File.WriteAllBytes(disk["full.bin"], new byte[100_000]));
        var byDatabase = Assert.Throws<SqliteException>(() =>
            Execute(database, "INSERT INTO t VALUES (randomblob(100000))")
        );
        // A missing file also raises an IOException, so the exception's type alone cannot decide.
        var elsewhere = Assert.ThrowsAny<IOException>(() => File.ReadAllBytes(disk["missing.bin"]));

        Assert.Equal(
            (true, true, false),
            (DiskSpace.IsFull(byFile), DiskSpace.IsFull(byDatabase), DiskSpace.IsFull(elsewhere))
        );
        // The cause may sit in an inner exception of another type.
        Assert.True(DiskSpace.IsFull(new InvalidOperationException("wrapped", byFile)));
        // An unknown amount becomes -1 and fails the range instead of passing as zero.
        Assert.InRange(DiskSpace.FreeBytes(disk.Path) ?? -1, 0, 8192);
    }

    // The framework's own text writer reserves the size first, and a disk short of it fails with a plain I/O error.
    [RootFact]
    public void A_text_that_does_not_fit_fails_as_a_full_disk()
    {
        using var disk = new SmallDisk(folder.Path, megabytes: 1);
        // With 64 KiB left the file can be begun, but the 200,000 characters cannot be finished.
        disk.Fill(leaveBytes: 64 * 1024);

        var failure = Assert.ThrowsAny<IOException>(() => TextFile.Write(disk["big.txt"], new string('x', 200_000)));

        Assert.True(DiskSpace.IsFull(failure), failure.Message);
    }

    // A used-up quota cannot be had on every machine, so these are the failures as the runtime and SQLite raise them.
    [Theory]
    [InlineData(122, true)] // a used-up quota
    [InlineData(28, true)]
    [InlineData(5, false)] // a failing device
    [InlineData(27, false)] // a file over its size limit
    [InlineData(unchecked((int)0x80070070), true)]
    [InlineData(unchecked((int)0x8007007A), false)] // a buffer too small, with the quota's number on Linux
    [InlineData(unchecked((int)0x80131620), false)] // a plain IOException
    public void A_used_up_quota_is_a_full_disk_for_file_writes(int hresult, bool isFull) =>
        Assert.Equal(isFull, DiskSpace.IsFull(new IOException("refused", hresult)));

    /// <summary>
    /// The low byte of an extended code is the primary one: 778 is 3 * 256 + 10 and 1290 is 5 * 256
    /// + 10. The system's number counts only beside an I/O error (10); code 13 means full by
    /// itself, even with no number, and code 19 stays a constraint failure whatever number is left
    /// over.
    /// </summary>
    [Theory]
    [InlineData(10, 778, 122, true)] // a write refused for the quota
    [InlineData(10, 1290, 122, true)] // a sync refused for the quota
    [InlineData(10, 778, 5, false)]
    [InlineData(10, 778, 0, false)] // no reason kept
    [InlineData(19, 19, 122, false)] // another failure, after an old quota error
    [InlineData(13, 13, 0, true)]
    public void A_used_up_quota_is_a_full_disk_for_databases(int code, int extended, int errno, bool isFull)
    {
        var failure = new SqliteException($"SQLite Error {code}: 'refused'", code, extended);

        Assert.Equal(isFull, DiskSpace.IsFull(SqliteFailure.WithSystemError(failure, errno)));
    }

    [Fact]
    public void The_reason_behind_a_databases_failure_is_read_from_its_connection()
    {
        using var database = new SqliteConnection("Data Source=:memory:");
        database.Open();
        // Neither the file nor its folder exists, so SQLite cannot create the database and the
        // system gives a reason of its own.
        var missing = Path.Combine(folder.Path, "no", "such.db");

        var failure = Assert.Throws<SqliteException>(() => Execute(database, $"ATTACH '{missing}' AS other"));
        var reason = SqliteFailure.WithSystemError(failure, database);

        Assert.Equal(2, Assert.IsType<IOException>(reason).HResult); // no such folder
        // The SQLite exception stays reachable inside the new one, so its codes are not lost.
        Assert.Same(failure, reason.InnerException);
        Assert.False(DiskSpace.IsFull(reason));
    }

    [Fact]
    public void Each_kind_of_file_says_it_is_full_once_until_it_is_written_again()
    {
        // The message has two lines, and the log may carry only the first, without the stack text.
        var full = new IOException("No space left on device\n  at somewhere", 28);
        engine.Log.Allow("The disk is full");

        // The first report of each kind returns true and a repeat returns false; the log is a kind
        // of its own, so the save's report does not silence it.
        var said = new[]
        {
            DiskSpace.ReportFull("the save", full),
            DiskSpace.ReportFull("the save", full),
            DiskSpace.ReportFull("the log", full),
        };
        // A successful write ends the silence for the save, so the next failure is news again.
        DiskSpace.ReportWritten("the save");
        var again = DiskSpace.ReportFull("the save", full);

        Assert.Equal([true, false, true], said);
        Assert.True(again);
        var lines = engine.Log.Lines.Where(line => line.StartsWith("The disk is full")).ToList();
        // One line for the save, one for the log and one for the save after it was written.
        Assert.Equal(3, lines.Count);
        Assert.All(lines, line => Assert.DoesNotContain("\n", line));
        Assert.Equal(
            "The disk is full: the save cannot be written until space is freed (No space left on device).",
            lines[0]
        );
    }

    private static void Execute(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
