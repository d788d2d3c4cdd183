/*
 * Damages installed or packaged content and follows the player to the end: the game plays on,
 * offers a retry, or asks to be installed again. A damaged installed bundle is set aside under the
 * ending .damaged, the package serves in its place and the next download mends it. If the download
 * fails too, the retry dialog opens, and its two buttons are tapped here. If the package itself is
 * damaged, a notice that needs no table ends the game. Tests take the whole bytes or a snapshot
 * before the damage and compare with them afterwards.
 */
namespace Lexhaven.Tests.App;

public sealed class DamagedContentTests
{
    private const string Configs = "rescommon/export/configs.ab";
    private const string Sounds = "rescommon/export/audios/sound.ab";
    private const string FixedWindows = "rescommon/export/ui/fixed.ab";
    private const string NormalWindows = "rescommon/export/ui/normal.ab";
    /// <summary>
    /// Paths of the two buttons inside the retry dialog.
    /// </summary>
    private const string Retry = "btn_connect2/OkBtn";
    private const string Cancel = "btn_connect2/CancelBtn";
    private const string SetAside = "is set aside until it is downloaded again";

    [Theory]
    [InlineData("cut")]
    [InlineData("garbage")]
    public void A_damaged_install_is_set_aside_the_package_serves_and_the_next_check_mends_it(string damage)
    {
        using var game = TestGame.AtHome(level: 3);
        var whole = File.ReadAllBytes(Installed(game, Configs));
        game.Quit();
        // The cut spoils one bundle and changes its length; the garbage replaces each installed
        // bundle and keeps the lengths.
        if (damage == "cut")
            File.WriteAllBytes(Installed(game, Configs), whole[..1000]);
        else
            InstalledBundles(game).ForEach(Garble);

        game.Start();
        // Looked for before the game is entered, since the download on entry removes the set-aside
        // copy again.
        Assert.True(File.Exists(Installed(game, Configs) + ".damaged"));
        game.EnterGame();

        Assert.True(game.IsOpen<UIMainController>());
        Assert.Equal(3, game.Wallet.GetLevel());
        Assert.True(game.Log.Has($"The installed bundle {Configs} has changed, and {SetAside}"));
        // The fresh copy takes the place of the set-aside one, which would otherwise hold its room for good.
        Assert.Equal(whole, File.ReadAllBytes(Installed(game, Configs)));
        Assert.False(File.Exists(Installed(game, Configs) + ".damaged"));

        // What the check found wrong was downloaded again, so a later start finds nothing amiss.
        var warnings = game.Log.Lines.Count(line => line.Contains(SetAside));
        // The log runs on over the restart, so the test compares counts of the warning rather than
        // its absence.
        game.Restart();
        Assert.True(game.IsOpen<UIMainController>());
        Assert.Equal(warnings, game.Log.Lines.Count(line => line.Contains(SetAside)));
    }

    [Theory]
    [InlineData(Configs, true)]
    [InlineData(Configs, false)]
    [InlineData(Sounds, true)]
    [InlineData(Sounds, false)]
    public void A_bundle_changed_in_place_on_a_played_folder_is_set_aside_at_the_start_and_the_game_plays(
        string bundle,
        bool isWriteTimeChanged
    )
    {
        using var game = TestGame.AtHome(level: 3);
        var file = Installed(game, bundle);
        var whole = File.ReadAllBytes(file);
        // Made before the quit because the tables need the running game's cipher, but written
        // after it.
        var changed = Changed(file);
        game.Quit();
        WriteInPlace(file, changed, isWriteTimeChanged);

        // A change that shows in the file's time of writing is found before anything reads it; one that does not, by
        // its bytes as the bundle is opened.
        game.Start();
        game.EnterGame();

        Assert.True(game.IsOpen<UIMainController>());
        Assert.Equal(3, game.Wallet.GetLevel());
        Assert.True(game.Log.Has($"The installed bundle {bundle} has changed, and {SetAside}"));
        // Found before this entry's downloads, it is fetched again by them.
        Assert.Equal(whole, File.ReadAllBytes(file));
        Assert.False(File.Exists(file + ".damaged"));
    }

    [Fact]
    public void A_locale_table_spoiled_in_place_without_a_trace_in_the_time_of_writing_is_set_aside_when_it_is_read()
    {
        using var game = TestGame.AtHome(level: 3);
        var file = Installed(game, Configs);
        var whole = File.ReadAllBytes(file);
        var spoiled = KorvelNativeBridge.DecryptFile(file);
        // Finds one row of the locale table in the deciphered bundle by the text that opens it.
        var row = spoiled.AsSpan().IndexOf("{\"key\":\"UI_LOGIN_BUTTON_Play\""u8);
        // The text {"key" is six bytes long, so this is the colon after it. An equals sign there
        // breaks the JSON and leaves the length as it was.
        spoiled[row + "{\"key\"".Length] = (byte)'=';
        spoiled = EncryptDecrypt.EncryptBytes(spoiled);
        game.Quit();
        var written = File.GetLastWriteTimeUtc(file);
        File.WriteAllBytes(file, spoiled);
        // Puts the old time back, since writing the file has just changed it; otherwise the start
        // would find the change before the table is read.
        File.SetLastWriteTimeUtc(file, written);

        game.Start();
        game.EnterGame();

        Assert.True(game.IsOpen<UIMainController>());
        Assert.True(game.Log.Has($"The installed bundle {Configs} has changed, and {SetAside}"));
        // The text of the spoiled row itself must be right, which shows that the table was read
        // from a sound copy.
        Assert.Equal("Play", "&key.UI_LOGIN_BUTTON_Play".Localized());
        Assert.Equal(whole, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_table_that_does_not_read_even_from_the_package_ends_in_the_retry_dialog_not_at_the_title()
    {
        using var game = TestGame.AtHome(level: 3);
        game.Relaunch();
        // Broken after the relaunch and before Play, so that the login is the first to meet it.
        game.BreakTable<TableRoom>();
        game.Log.Allow("The table \"room\" is malformed");

        PressPlay(game);

        game.Window<GameLoadRetryPanelController>();
        // A failed load must not drop the player back at the title without a word.
        Assert.False(game.IsOpen<UILoginController>());
        // The table is made whole before the tap, so the same dialog's retry can succeed without a
        // restart.
        game.ShipTable<TableRoom>();
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();
        Assert.Equal(3, game.Wallet.GetLevel());
    }

    [Fact]
    public void A_bundle_changed_since_it_was_installed_is_downloaded_again()
    {
        using var game = TestGame.AtHome();
        var room = BackGroundDownloadHelper.Instance.GetDicFromGroup("1010").First();
        var whole = File.ReadAllBytes(Installed(game, room));
        game.Relaunch();
        // These are the bytes of another good bundle, so the file would open; it is wrong just by
        // differing from its record.
        File.WriteAllBytes(Installed(game, room), File.ReadAllBytes(Installed(game, Configs)));

        game.EnterGame();

        Assert.True(game.Log.Has($"The installed bundle {room} has changed, and {SetAside}"));
        Assert.Equal(whole, File.ReadAllBytes(Installed(game, room)));
    }

    [Fact]
    public void A_damaged_bundle_that_cannot_be_downloaded_again_ends_in_the_retry_dialog()
    {
        using var game = TestGame.AtHome();
        var room = BackGroundDownloadHelper.Instance.GetDicFromGroup("1010").First();
        game.Relaunch();
        Garble(Installed(game, room));
        // Cuts the connection on each request for bundles, so the damaged one can be noticed but
        // not replaced.
        game.Server.Stage("/android/v", (context, _) => Drop(context));

        PressPlay(game);

        game.Window<GameLoadRetryPanelController>();
        // A dropped connection counts as an unreachable server. Where the server answers with
        // bytes that do not fit, the result is Failed.
        RetryDialog.AssertCouldNotFetch(game, DownloadResult.ServerUnreachable);
        // Cancel goes on without the bundle. This game has no level set and lands on the chapter
        // list.
        game.Tap<GameLoadRetryPanelController>(Cancel);
        game.Window<UIChapterSelectController>();
    }

    [Fact]
    public void A_server_that_vouches_for_garbage_gets_a_retry_dialog_and_changes_nothing()
    {
        using var game = TestGame.AtHome(level: 2);
        // Covers both the files and their records, as a refused download could harm either one.
        var before = SnapshotOfInstall(game);
        game.Relaunch();
        game.Server.VouchForGarbage();

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();
        RetryDialog.AssertCouldNotFetch(game, DownloadResult.Failed);
        // The server still vouches for garbage, so the retry fails the same way and the dialog
        // must open a second time.
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<GameLoadRetryPanelController>();
        game.Tap<GameLoadRetryPanelController>(Cancel);

        game.Window<UIMainController>();
        Assert.Equal(before, SnapshotOfInstall(game));

        game.Server.Recover();
        game.Restart();
        Assert.True(game.IsOpen<UIMainController>());
        // Even a good server leaves the install as it was, because the rejected files left nothing
        // behind to mend.
        Assert.Equal((2, before), (game.Wallet.GetLevel(), SnapshotOfInstall(game)));
    }

    [Theory]
    [InlineData(Configs, false, "The table \"sound\" is missing")]
    [InlineData(FixedWindows, false, "读取根resources目录:UILogin")]
    [InlineData(NormalWindows, true, "读取根resources目录:UIGameLoad")]
    public void Without_even_the_packaged_bundle_the_player_is_told_to_install_the_game_again_at_every_start(
        string bundle,
        bool isNeededAtPlay,
        string error
    )
    {
        // A private copy of the packaged content, as garbling the shared folder would spoil it for
        // the other tests.
        using var content = new TempFolder();
        Assert.True(AssetUtil.CopyFiles(Path.Combine(AppContext.BaseDirectory, "content"), content.Path));
        Garble(content[$"android/{bundle}"]);

        using var game = TestGame.LaunchOn(content.Path);
        game.Log.Allow(error);
        game.Log.Allow("Create ui fail");
        // The first start ends by the button of the notice and the second by the back key; the
        // second also shows that the notice returns.
        for (var start = 0; start < 2; start++)
        {
            if (start > 0)
            {
                game.Quit();
                game.Start();
            }
            // The normal windows are first needed when Play is pressed. The other two bundles fail
            // before the title can be used.
            if (isNeededAtPlay)
                PressPlay(game);

            AssertToldOfDamagedInstallation(
                game,
                $"DamagedInstallation-{Path.GetFileNameWithoutExtension(bundle)}",
                byBackKey: start > 0
            );
            Assert.True(game.Log.Has($"The packaged bundle {bundle} does not open."));
        }
    }

    [Fact]
    public void A_chapter_table_that_does_not_read_even_from_the_package_tells_the_player_to_install_the_game_again()
    {
        using var game = TestGame.AtHome();
        game.BreakTable<TableMainTask>();
        game.Log.Allow("The table \"maintask\" is malformed");
        // The chapter table is read as the game starts, so a fresh start is needed to meet the
        // broken one.
        game.Quit();

        game.Start();

        AssertToldOfDamagedInstallation(game, "DamagedInstallation-maintask");
    }

    // Over whatever the screen still shows, in words that need no table; its button ends the game with the same line,
    // and so does the back key, which opens nothing behind it.
    private static void AssertToldOfDamagedInstallation(TestGame game, string screenshot, bool byBackKey = false)
    {
        // The notice is looked up by name in the scenes, not among the windows of UIManager, which
        // may have nothing to open windows from.
        game.WaitUntil(() => Scenes.Find(DamagedInstallation.NoticeName) is not null, what: "the notice shows");
        var notice = Scenes.Find(DamagedInstallation.NoticeName)!;
        Assert.Equal(DamagedInstallation.Notice, notice.Get<Label>("Panel/Message").Text);
        game.Wait(1);
        game.Screenshot(screenshot);

        if (byBackKey)
        {
            game.Press(Key.Back);
            // Normally the back key may ask whether to leave; under the notice that question must
            // not appear.
            Assert.DoesNotContain(UIManager.Instance.Windows, window => window is GameExitGamePanelController);
        }
        else
            game.TapWhenReady(notice["Panel/Quit"]);
        game.WaitUntil(() => game.Runtime.QuitRequested);
        // The reason for quitting must repeat the text of the notice, whichever way the player
        // left.
        Assert.Equal(DamagedInstallation.Notice, game.Runtime.QuitReason);
    }

    /// <summary>
    /// The privacy terms come first, as the title's play button is tapped after they are agreed to.
    /// </summary>
    private static void PressPlay(TestGame game)
    {
        game.AgreeToPrivacy();
        game.Tap<UILoginController>("BtnPlaygame");
    }

    private static string Installed(TestGame game, string key) =>
        Path.Combine(game.DataFolder, "DownLoad/android", key);

    private static List<string> InstalledBundles(TestGame game) =>
        [.. Directory.GetFiles(Path.Combine(game.DataFolder, "DownLoad/android"), "*.ab", SearchOption.AllDirectories)];

    // 64 bytes in the middle, the length kept, as a bad sector or a stray write would leave it.
    /// <summary>
    /// A bundle with 64 of its bytes changed. In the tables they fall in the room table, which the login reads, wherever
    /// that lies in the file: what else the file holds moves it as the content grows. Asked while the game runs, whose
    /// cipher the tables are in.
    /// </summary>
    private static byte[] Changed(string file)
    {
        // Bundles other than the tables are changed as they lie on disk, without deciphering, in
        // their middle.
        if (!file.EndsWith(Configs, StringComparison.Ordinal))
        {
            var bytes = File.ReadAllBytes(file);
            Flip(bytes.AsSpan(bytes.Length / 2, 64));
            return bytes;
        }
        var plain = KorvelNativeBridge.DecryptFile(file);
        // Starts at the first Room_Name key and runs on for 64 bytes, so both the key and what
        // follows it are spoiled.
        Flip(plain.AsSpan(plain.AsSpan().IndexOf("\"Room_Name\""u8), 64));
        return EncryptDecrypt.EncryptBytes(plain);
    }

    private static void WriteInPlace(string file, byte[] changed, bool isWriteTimeChanged)
    {
        var written = File.GetLastWriteTimeUtc(file);
        // A change of length would give the damage away by itself, and the test would no longer
        // show what it claims.
        Assert.Equal(new FileInfo(file).Length, changed.Length);
        File.WriteAllBytes(file, changed);
        // Five seconds is a plain difference in the time of writing; otherwise the old time is
        // restored after the write.
        File.SetLastWriteTimeUtc(file, isWriteTimeChanged ? written.AddSeconds(5) : written);
    }

    /// <summary>
    /// The mask is not zero, so each byte changes: a quote, 0x22, becomes 0x78, the letter x.
    /// Flipping twice would restore the bytes.
    /// </summary>
    private static void Flip(Span<byte> bytes)
    {
        foreach (ref var value in bytes)
            value ^= 0x5A;
    }

    /// <summary>
    /// Filled with one letter at the old length, so the size of the file tells nothing and its
    /// content has to be looked at.
    /// </summary>
    private static void Garble(string file) =>
        File.WriteAllBytes(file, [.. Enumerable.Repeat((byte)'x', (int)new FileInfo(file).Length)]);

    // The version file by what it records of each bundle; when a check last looked at a file is no change.
    private static string SnapshotOfInstall(TestGame game) =>
        string.Join(
            '\n',
            InstalledBundles(game)
                .Order(StringComparer.Ordinal)
                .Select(file => $"{file} {AssetUtils.BuildFileMd5(file)}")
                .Concat(
                    VersionInfo
                        .Parse(File.ReadAllText(Installed(game, "Version.txt")))!
                        .ResGroups.SelectMany(group => group.Value.AssetBundles)
                        .Select(bundle => $"{bundle.Key} recorded as {bundle.Value.HashString}")
                )
        );

    /// <summary>
    /// Breaks the connection without an answer, so the game sees a network failure rather than an
    /// error status.
    /// </summary>
    private static Task Drop(Microsoft.AspNetCore.Http.HttpContext context)
    {
        context.Abort();
        return Task.CompletedTask;
    }
}
