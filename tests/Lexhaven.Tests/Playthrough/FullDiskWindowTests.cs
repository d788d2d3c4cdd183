namespace Lexhaven.Tests.Playthrough;

/// <summary>
/// The real executable on a small disk that fills while a level is open and is then freed. Its twin plays on a full
/// disk of its own, so that both show the same notice.
/// </summary>
public sealed class FullDiskWindowTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [DisplayFact(NeedsRoot = true)]
    public void A_level_played_while_the_disk_is_full_is_kept_once_it_is_freed_and_a_signal_ends_with_exit_code_0()
    {
        using var twin = TestGame.AtHome(level: 15, configure: game => game.Clock.UtcNow = DateTimeOffset.UtcNow);
        twin.SkipLevelGuides();
        twin.ClosePopups();
        SmallDisk? twinDisk = null;
        using var disk = new SmallDisk(data.Path, 48);
        using var real = Mirror.EnterOnCopy(twin, disk.Path, () => twinDisk = new SmallDisk(twin.DataFolder, 48));
        using var _ = twinDisk;
        twin.Log.Allow("The disk is full:");
        real.Tap(twin.Home.BtnGotoGame.Node);
        var words = twin.OpenWords().Take(3).ToList();
        Assert.True(twin.OpenWords().Count > words.Count, "The level must stay open.");

        real.Trace(words[0]);
        twin.Wait(2);
        disk.Fill();
        twinDisk!.Fill();
        // The next write fails, and the notice comes up over the level: the wheel takes nothing until it goes.
        var notice = twin.Window<CommonDialogPanelController>();
        real.AwaitSamePicture();
        real.Window.Screenshot("FullDisk-window-notice");
        real.Tap(notice.Node["btn_connect/OkBtn"]);
        real.Trace(words[1]);
        real.AwaitSamePicture();
        var whileFull = real.Window.Process.Errors.ToList();

        disk.Free();
        twinDisk.Free();
        twin.Wait(1.5);
        real.AwaitSamePicture();
        real.Window.Screenshot("FullDisk-window-freed");
        real.Trace(words[2]);
        // The save writes within a second of a change, and quitting does not hurry it.
        real.AwaitSamePicture();
        Thread.Sleep(2500);
        Assert.Equal(0, real.Window.Process.Terminate());

        Assert.Contains(whileFull, line => line.StartsWith("The disk is full: the save cannot be written"));
        Assert.Equal(whileFull, real.Window.Process.Errors);
        Assert.All(whileFull, line => Assert.StartsWith("The disk is full: ", line));
        Assert.Equal(whileFull.Count, whileFull.DistinctBy(line => line.Split(" cannot ")[0]).Count());
        using var next = TestGame.Resume(disk.Path);
        next.EnterGame();
        next.ClosePopups();
        Assert.Equal(15, next.Wallet.GetLevel());
        next.OpenLevel();
        Assert.Empty(next.OpenWords().Intersect(words));
    }
}
