/*
 * Follows the way from the login window through loading into the house, and what happens when a
 * step of it fails. Each test prepares one fault, such as a server that is down, a folder that
 * cannot be written or a missing bundle, before it presses Play or enters a chapter. It then
 * answers the dialog that opens and checks which window comes next. Start gives a game that has
 * not yet made its first-run copy, while TestGame.AtHome gives one whose content is already
 * installed.
 */
using DecorationProj;
using Lexhaven.Tests.Server;

namespace Lexhaven.Tests.App;

public sealed class LoadingWindowTests
{
    private const string Retry = "btn_connect2/OkBtn";
    private const string Cancel = "btn_connect2/CancelBtn";
    private const string Configs = "rescommon/export/configs.ab";

    [Theory]
    [InlineData(Retry)]
    [InlineData(Cancel)]
    public void With_the_resource_server_down_either_answer_leads_into_the_house(string answer)
    {
        using var game = Start();
        game.Server.GoDown("/android");
        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();
        RetryDialog.AssertCouldNotFetch(game, DownloadResult.TimeOut);
        game.Wait(0.5);
        game.Screenshot("GameLoadRetryPanel");

        // For Cancel the server stays down, so that case shows that the house opens from what the
        // device already has.
        if (answer == Retry)
            game.Server.Recover();
        game.Tap<GameLoadRetryPanelController>(answer);

        Assert.Equal(FurlaneCommonConst.FirstChapterID, game.Window<UIMainController>().GetCurrentChapterId());
        game.Wait(1);
        // The loading window and the waiting sign must both be gone, or they would still cover the
        // house.
        Assert.False(WaitingManager.Instance.isShowing || game.IsOpen<UIGameLoadController>());
    }

    [Fact]
    public void A_first_run_copy_that_cannot_write_asks_for_a_retry_and_stores_no_version()
    {
        using var game = Start();
        var obstacle = Path.Combine(game.DataFolder, "DownLoad");
        // A file under the folder's name makes it impossible to create the folder, so the copy
        // fails at its first step.
        File.WriteAllText(obstacle, "a file where the folder should be");
        game.Log.Allow("DownLoad");

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();
        // Nothing was to be fetched, so the dialog speaks of the copy, not of a connection.
        var texts = RetryDialog.DialogText();
        Assert.Contains("&key.UI_CONTENT_COPY_Error_Msg".Localized(), texts);
        Assert.DoesNotContain("connection", texts);
        game.Wait(0.5);
        game.Screenshot("GameLoadRetryPanel-Copy");
        // The copy must still count as due, or the retry would skip it and go on without the
        // content.
        Assert.True(VersionManager.Instance.IsNeedCopyFilesToDownloadPath());

        File.Delete(obstacle);
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
    }

    [Fact]
    public void A_first_run_copy_that_fails_unforeseen_asks_for_a_retry_instead_of_waiting_for_ever()
    {
        using var game = Start();
        var paths = AssetConfigController.Instance.Groups[0].Paths;
        // A null character is not allowed in a path, so the copy throws an exception instead of
        // meeting an ordinary write error.
        var impossible = new BundleState { Path = "no\0such", InInitialPacket = true };
        paths.Add(impossible);
        game.Log.Expect("Null character in path");

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();
        Assert.True(VersionManager.Instance.IsNeedCopyFilesToDownloadPath());

        // The list belongs to the live configuration, so the bad entry has to be taken out before
        // the retry, which would fail on it again.
        paths.Remove(impossible);
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
    }

    [Fact]
    public void A_bundle_that_the_server_has_newer_is_downloaded_on_the_way_in()
    {
        using var game = TestGame.AtHome();
        var (bundle, versionFile) = (
            FilePathTools.GetBundleLoadPath(Configs),
            FilePathTools.GetBundleLoadPath("Version.txt")
        );
        // Both are read while the installation is still whole: the bytes to compare the download
        // with, and the hash that the version file must show again.
        var (current, hash) = (
            File.ReadAllBytes(bundle),
            VersionManager.Instance.GetAssetBundleInfo(Configs).HashString!
        );
        game.Relaunch();
        File.Delete(bundle);
        // Changing the recorded hash as well as deleting the bundle makes the installed version
        // differ from the server's, which calls for a download.
        File.WriteAllText(versionFile, File.ReadAllText(versionFile).Replace(hash, new string('0', 32)));

        PressPlay(game);
        game.Wait(0.7);
        game.Screenshot("UIGameLoad");
        game.Window<UIMainController>();

        Assert.Equal(current, File.ReadAllBytes(bundle));
        // The version file must record the downloaded bundle, or the next start would find it out
        // of date again.
        Assert.Contains(hash, File.ReadAllText(versionFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_a_chapter_whose_room_is_missing_is_not_entered(bool isServerDown)
    {
        using var game = TestGame.AtHome();
        var room = BackGroundDownloadHelper.Instance.GetDicFromGroup("1010").First();
        File.Delete(FilePathTools.GetBundleLoadPath(room));
        game.Relaunch();
        // Two ways to be offline: the device has a network but the server does not answer, or it
        // has no network at all.
        if (isServerDown)
            game.Server.GoDown("/android");
        else
            Host.Current.HasNetwork = false;

        PressPlay(game);
        game.Tap<GameLoadRetryPanelController>(Cancel);

        game.Window<UIChapterSelectController>();
        Assert.False(game.IsOpen<UIMainController>());
        // Offline, the entry test has already initialised the client, so the cancel finds it ready.
        var chapter = isServerDown ? FurlaneCommonConst.FirstChapterID : 0;
        // LastChapter is expected to be the first chapter when the server is down, and 0 when
        // there is no network.
        Assert.Equal((true, chapter), (GameInit.ClientInited, GlobalData.LastChapter));
    }

    [Fact]
    public void A_step_of_the_way_in_that_fails_ends_in_the_retry_dialog()
    {
        using var game = TestGame.AtHome();
        game.Log.Expect("has no row 1015");
        game.Log.Allow("此处报空");

        // A chapter that the tables do not know, as a save from another release may name.
        Global.EnterChapter(1015, true);

        // The missing table row makes a loading step throw; without the dialog the player would be
        // left in the loading window.
        game.Window<GameLoadRetryPanelController>();
        RetryDialog.AssertCouldNotFetch(game, DownloadResult.Failed);
        game.Tap<GameLoadRetryPanelController>(Cancel);
        game.Window<UIChapterSelectController>();
    }

    [Fact]
    public void A_forced_update_cannot_be_got_past()
    {
        using var game = Start();
        game.Server.Catalog.Configs["minSupportAppVer"] = """{ "google": 99999, "force": { "google": true } }""";
        // This first entry still goes through, although the server already demands a newer
        // version.
        game.EnterGame();

        // The check answers with what it knew before asking, so the news counts from the next entry.
        Global.EnterChapter(FurlaneCommonConst.FirstChapterID, false);
        game.Window<GameUpgradePanelController>();
        game.Wait(0.5);
        game.Screenshot("GameUpgradePanel");
        game.Tap<GameUpgradePanelController>("btn_connect/OkBtn");
        // Leaves time for the button to have closed the dialog or let the loading go on; neither
        // may happen.
        game.Wait(3);

        // The dialog must offer no close button, since closing it would be a way past the update.
        Assert.False(game.Window<GameUpgradePanelController>().CloseButton!.Node.Active);
        Assert.True(game.IsOpen<UIGameLoadController>());
    }

    private static TestGame Start()
    {
        var game = TestGame.Launch();
        game.SkipFirstTimeGuide();
        return game;
    }

    private static void PressPlay(TestGame game)
    {
        game.AgreeToPrivacy();
        game.Tap<UILoginController>("BtnPlaygame");
    }
}
