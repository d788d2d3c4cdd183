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

    [Fact]
    public void A_full_disk_is_told_from_other_failures_by_files_and_by_databases()
    {
        using var disk = new SmallDisk(folder.Path, megabytes: 1);
        using var database = new SqliteConnection($"Data Source={disk["full.db"]};Pooling=false");
        database.Open();
        Execute(database, "CREATE TABLE t (v BLOB)");
        disk.Fill();

        var byFile = Assert.ThrowsAny<IOException>(() => File.WriteAllBytes(disk["full.bin"], new byte[100_000]));
        var byDatabase = Assert.Throws<SqliteException>(() =>
            Execute(database, "INSERT INTO t VALUES (randomblob(100000))")
        );
        var elsewhere = Assert.ThrowsAny<IOException>(() => File.ReadAllBytes(disk["missing.bin"]));

        Assert.Equal(
            (true, true, false),
            (DiskSpace.IsFull(byFile), DiskSpace.IsFull(byDatabase), DiskSpace.IsFull(elsewhere))
        );
        Assert.True(DiskSpace.IsFull(new InvalidOperationException("wrapped", byFile)));
        Assert.InRange(DiskSpace.FreeBytes(disk.Path) ?? -1, 0, 8192);
    }

    [Fact]
    public void Each_kind_of_file_says_it_is_full_once_until_it_is_written_again()
    {
        var full = new IOException("No space left on device\n  at somewhere", 28);
        engine.Log.Allow("The disk is full");

        var said = new[]
        {
            DiskSpace.ReportFull("the save", full),
            DiskSpace.ReportFull("the save", full),
            DiskSpace.ReportFull("the log", full),
        };
        DiskSpace.ReportWritten("the save");
        var again = DiskSpace.ReportFull("the save", full);

        Assert.Equal([true, false, true], said);
        Assert.True(again);
        var lines = engine.Log.Lines.Where(line => line.StartsWith("The disk is full")).ToList();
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
