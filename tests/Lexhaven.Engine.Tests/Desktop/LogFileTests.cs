/*
 * Checks how the log behaves when its disk fills up and is freed again. A small disk over the
 * temporary folder provides the shortage, and a StringWriter stands for the terminal, where the
 * notice goes while the file cannot take it.
 */
using Lexhaven.Desktop;

namespace Lexhaven.Engine.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [RootFact]
    public void On_a_full_disk_the_log_says_so_once_and_writes_again_once_there_is_room()
    {
        var terminal = new StringWriter();
        // The log is closed inside the disk's block, so that its file is complete and still
        // reachable when it is read.
        using (var disk = new SmallDisk(folder.Path, megabytes: 1))
        {
            using (var log = new LogFile(disk.Path, terminal))
            {
                log.Write(LogLevel.Info, "Before the disk filled.");
                disk.Fill();
                // Two hundred lines without room may give just one notice on the terminal.
                for (var i = 0; i < 200; i++)
                    log.Write(LogLevel.Info, $"Line {i} of a log that finds no room on the disk.");
                disk.Free();
                log.Write(LogLevel.Info, "Once there was room again.");
            }

            var written = File.ReadAllText(disk[LogFile.Name]);
            Assert.Contains("Before the disk filled.", written);
            Assert.Contains("The disk has room again: the log is written.", written);
            Assert.Contains("Once there was room again.", written);
        }
        var said = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("The disk is full: the log cannot be written until space is freed", Assert.Single(said));
    }
}
