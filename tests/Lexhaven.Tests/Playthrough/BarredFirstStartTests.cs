/*
 * Starts the real game and a headless twin on small disks that refuse new files, then lets files
 * in and presses Try again. The first press comes while the test itself holds the lock file, and
 * must change nothing; the second must lead on into the guide. After that a second process is
 * turned away from the same folder. Once the game has ended, its log and the device id in the
 * server's database show that the run's early state was kept.
 */
using Lexhaven.Desktop;
using Lexhaven.LocalServices.Phone;
using Lexhaven.Tests.Save;
using Microsoft.Data.Sqlite;

namespace Lexhaven.Tests.Playthrough;

/// <summary>
/// The real executable on a first start in a folder that takes no new file, which waits under the save's dialog. Once
/// the folder takes them, Try again claims it as a start in a writable folder does, before the save is opened.
/// </summary>
public sealed class BarredFirstStartTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [DisplayFact(NeedsRoot = true)]
    public void Try_again_holds_the_folder_against_another_copy_and_keeps_the_runs_device_id_and_log()
    {
        using var disk = new SmallDisk(data.Path, 32);
        using var twin = TestGame.Launch();
        twin.Quit();
        // The launch above left the twin a save. Without it, the next start is a first start
        // again, like the real one's.
        File.Delete(Path.Combine(twin.DataFolder, Prefs.FileName));
        using var twinDisk = new SmallDisk(twin.DataFolder, 32);
        // Announced before the start that logs it.
        twin.Log.Expect("The save cannot be opened: its folder or its disk refuses it");
        disk.BarNewFiles();
        twinDisk.BarNewFiles();

        twin.Start();
        using var real = new Mirror(twin, disk.Path);
        var tryAgain = twin.Window<CommonDialogPanelController>().Node[UnopenedSaveTests.TryAgain];
        real.AwaitSamePicture();
        disk.AllowNewFiles();
        twinDisk.AllowNewFiles();
        AssertWaitsWhileAnotherCopyHoldsTheFolder(real, tryAgain, disk);
        // Clicked directly, since Mirror.Tap would first wait for equal pictures, and the window
        // has had one more Try again than the twin.
        real.Window.Click(TestEngine.CenterOf(tryAgain));
        twin.TapWhenReady(tryAgain);
        twin.Window<UILoginController>();
        real.Tap(Scenes.Find("PrivacySheet(Clone)/Panel/Agree")!);
        real.Tap(twin.Window<UILoginController>().Node["BtnPlaygame"]);
        twin.Window<GuideInGameController>();
        real.AwaitSamePicture();

        // Runs while the first process is still up, so the folder is held. It needs no display,
        // because it has to exit with code 1 and a single line.
        using (var second = new GameProcess(display: null, "--data", disk.Path))
        {
            Assert.Equal(1, second.WaitForExit());
            Assert.Equal($"Lexhaven: {InUseLine(disk.Path)}", Assert.Single(second.Errors));
        }
        Assert.Equal(0, real.Window.Process.Terminate());
        var log = real.Window.Log;
        Assert.Contains("The data folder takes new files now: it is held, and its log begins here.", log);
        Assert.Contains("The save is opened and read.", log);
        // The id that logged in must equal the one now read from the folder; a new id made after
        // the folder opened would differ.
        Assert.Equal(LoggedInDevice(disk["server.db"]), new DesktopDevice(disk.Path).Facts.DeviceId);
    }

    /// <summary>A Try again while another copy holds the folder finds it in use, and writes nothing there.</summary>
    private static void AssertWaitsWhileAnotherCopyHoldsTheFolder(Mirror real, Node tryAgain, SmallDisk disk)
    {
        // FileShare.None keeps the lock exclusive until this method returns, which frees the
        // folder for the caller's next click.
        using var otherCopy = new FileStream(disk["lock"], FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        real.Window.Click(TestEngine.CenterOf(tryAgain));
        // The full stop is trimmed so that the line also matches if its sentence goes on.
        real.Window.WaitUntil(() =>
            real.Window.Process.Errors.Any(line => line.Contains(InUseLine(disk.Path).TrimEnd('.')))
        );
        // Leaves time for a late write, which the check for absent files would otherwise miss.
        Thread.Sleep(1500);
        real.Window.Screenshot("SaveInUse-first-start");
        Assert.All(
            [Prefs.FileName, LogFile.Name, DesktopDevice.IdFileName],
            file => Assert.False(File.Exists(disk[file]), $"{file} was written.")
        );
    }

    private static string InUseLine(string folder) =>
        $"The data folder '{folder}' is in use by another copy of the game.";

    /// <summary>The device that the built-in server saw log in.</summary>
    private static string LoggedInDevice(string database)
    {
        // Read only, so a missing database fails here instead of being created. Without pooling,
        // the file is released on disposal.
        using var reader = new SqliteConnection($"Data Source={database};Pooling=false;Mode=ReadOnly");
        reader.Open();
        using var query = reader.CreateCommand();
        query.CommandText = "SELECT device_id FROM players";
        using var rows = query.ExecuteReader();
        List<string> devices = [];
        while (rows.Read())
            devices.Add(rows.GetString(0));
        // Exactly one player may exist: a second row would mean that the run had logged in under
        // two ids.
        return Assert.Single(devices);
    }
}
