/*
 * Drives the settings, account connection, save choice and contact windows of a simulated game by
 * tapping nodes at given paths, then checks labels, toasts, counters and saved state. A test
 * builds its own TestGame and disposes of it on leaving; tests of two installs launch the second
 * on the first one's server, with another seed and a clock set from the first. Saved, AudioManager
 * and the managers' Instance properties are static and follow the running game, so a value needed
 * from one install must be read before another is launched. Waits give simulated seconds, and
 * frameSeconds sets the length of a step.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.Tests.Server;

namespace Lexhaven.Tests.Net;

public sealed class AccountPanelTests
{
    /// <summary>
    /// Both paths start at the contact panel's own node. The node named UpgradeButton is the one
    /// whose tap sends the message.
    /// </summary>
    private const string Field = "ContactUS/Button/InputField";
    private const string Send = "ContactUS/Button/UpgradeButton";

    /// <summary>
    /// Only the music switch is tapped, so the expected pair is (true, false): the restart must
    /// bring back the changed switch and leave the sound switch as it was.
    /// </summary>
    [Fact]
    public void The_switches_hold_over_a_restart()
    {
        using var game = TestGame.AtHome();
        game.OpenSettings();

        game.Tap<GameSettingPanelController>("Setting/SoundBtns/Music/Btnmusic");
        game.Portray<GameSettingPanelController>();
        game.Restart();

        Assert.Equal((true, false), (AudioManager.MusicClose, AudioManager.SoundClose));
    }

    /// <summary>
    /// TopUICount works as a count of holds on the wheel. The test's own WheelBlock makes it 1 and
    /// the settings make it 2, so a close that released twice would show as 0 instead of 1. Without
    /// that second holder, a double release could hide behind a floor of zero.
    /// </summary>
    [Theory]
    [InlineData("its way back")]
    [InlineData("the window manager")]
    [InlineData("Btnclose")]
    [InlineData("Setting/Btncontactus")]
    public void However_the_settings_close_they_free_the_wheel_once(string how)
    {
        using var game = TestGame.AtLevel(2);
        var other = new WheelBlock();
        other.Hold();
        PopName.GameSettingPanel.Open();
        game.Wait(0.5);
        Assert.Equal(2, LevelCollection.Instance.TopUICount);

        var panel = game.Window<GameSettingPanelController>();
        if (how == "its way back")
            panel.OnBack();
        else if (how == "the window manager")
            panel.CloseWindowWithinUIMgr(true);
        else
            game.Tap<GameSettingPanelController>(how);
        // The contact button can leave a sheet up, which has to go before play resumes. With no
        // sheet open the null check skips the call.
        TestGame.OpenSheet?.Close(isConfirmed: false);
        game.Wait(0.5);
        Assert.False(game.IsOpen<GameSettingPanelController>());
        Assert.Equal(1, LevelCollection.Instance.TopUICount);

        // The second release of the same block must do nothing: the count stays at 0 rather than
        // falling to -1, and the level can still be solved.
        other.Release();
        other.Release();
        Assert.Equal(0, LevelCollection.Instance.TopUICount);
        game.SolveLevel();
    }

    [Theory]
    [InlineData("Setting/Btncontactus", "player ID")]
    [InlineData("Setting/PrivacyButton/PrivacyText", "https://")]
    public void Support_and_links_are_shown_on_a_sheet_that_pauses_the_game(string button, string expected)
    {
        using var game = TestGame.AtHome();
        game.OpenSettings();

        game.Tap<GameSettingPanelController>(button);
        Assert.Contains(expected, game.Sheet.Message.Text);
        Assert.True(game.Runtime.IsPaused);

        // Minimising and restoring the window leaves the sheet's pause alone.
        game.Runtime.SetPaused(true);
        // The sheet's hold has to be kept apart from the one set here. With a single shared flag
        // this call would resume the game under the open sheet.
        game.Runtime.SetPaused(false);
        Assert.True(game.Runtime.IsPaused);

        game.AnswerSheet();
        Assert.False(game.Runtime.IsPaused);
    }

    /// <summary>
    /// Declining the sheet leads to the failure panel with nothing bound. That panel's button
    /// starts a new attempt with its own sheet, and accepting this one binds the account.
    /// </summary>
    [Fact]
    public void A_cancelled_connection_can_be_retried()
    {
        using var game = TestGame.AtHome();
        PopName.GameConnectFBPanel.Open();
        game.Portray<GameConnectFBPanelController>();
        game.Tap<GameConnectFBPanelController>("btn_connect/GreenImage");
        _ = game.Sheet;
        game.Screenshot("SimulationSheet-Login");

        game.AnswerSheet(confirm: false);
        game.Portray<GameConnectFBFailPanelController>();
        Assert.False(AccountManager.Instance.HasBindFacebook);

        game.Tap<GameConnectFBFailPanelController>("btn_connect/GreenImage");
        game.AnswerSheet();
        game.Portray<GameConnectFBSuccessPanelController>();
        Assert.True(AccountManager.Instance.HasBindFacebook);
    }

    /// <summary>
    /// BgImage0 is the server's save (level 3, 1,111 coins) and BgImage1 the second install's own
    /// (level 2, 2,222 coins). Whichever is chosen, the player ID afterwards is the first
    /// install's, so choosing the local card keeps its progress but not its identity.
    /// </summary>
    [Theory]
    [InlineData("BgImage0", 3, 1111)]
    [InlineData("BgImage1", 2, 2222)]
    public void A_second_install_meets_the_choice_and_both_end_with_the_chosen_save(string card, int level, int coins)
    {
        using var first = TestGame.AtHome(level: 3, coins: 1111);
        first.ConnectAccount();
        // Gives the first install time to upload its save, which the second one must find on the
        // server to be offered a choice.
        first.Wait(35, frameSeconds: 0.1);
        var player = Saved.Common.PlayerId;

        using var second = TestGame.Launch(server: first.Server, seed: 2);
        second.Clock.UtcNow = first.Clock.UtcNow.AddHours(3);
        second.SkipFirstTimeGuide();
        second.EnterGame();
        second.Wallet.SetLevel(2);
        // Adds the difference, so the balance ends at 2,222 whatever a new install starts with:
        // from 200 it would add 2,022.
        second.Wallet.AddCoin(2222 - second.Wallet.GetCoins(), FurlanePos.Debug);
        second.ConnectAccount();
        var choice = second.Portray<ProfileSelectPanelController>().Node;
        Assert.Equal("1,111", choice.Get<Label>("BgImage0/coins/999").Text);
        // The first clock stands shortly after 12:00 and the second runs three hours ahead, hence
        // 15. The prefix stops at the hour so that time spent playing does not matter.
        Assert.StartsWith("2027-03-01 15:", choice.Get<Label>("BgImage1/TimeText").Text);

        second.Tap<ProfileSelectPanelController>(card + "/btn_connect/GreenImage");
        second.Wait(35, frameSeconds: 0.1);
        second.Restart();
        second.Wait(2);

        Assert.Equal(
            (player, level, coins),
            (Saved.Common.PlayerId, second.Wallet.GetLevel(), second.Wallet.GetCoins())
        );
        // The conflict must be settled for good: after the restart the choice does not come up
        // again.
        Assert.False(second.IsOpen<ProfileSelectPanelController>());
    }

    [Fact]
    public void The_choice_dates_each_save_by_its_last_writing()
    {
        using var device = TestGame.AtHome(level: 3, coins: 2222);
        device.Wait(2);

        using var cloud = TestGame.Launch(server: device.Server, seed: 2);
        cloud.Clock.UtcNow = device.Clock.UtcNow.AddHours(3);
        cloud.SkipFirstTimeGuide();
        cloud.EnterGame();
        cloud.ConnectAccount();
        cloud.Wait(35, frameSeconds: 0.1);

        // Puts the device at about 17:00 before it meets the choice. Its card must still say
        // 12:00, when its save was last written; a card dated by the current clock would say
        // 17:00.
        device.Clock.UtcNow = cloud.Clock.UtcNow.AddHours(2);
        device.ConnectAccount();
        var choice = device.Portray<ProfileSelectPanelController>().Node;

        // The first 16 characters end at the minutes, which leaves out the seconds that the waits
        // add.
        Assert.Equal(
            ("2027-03-01 15:00", "2027-03-01 12:00"),
            (Text("BgImage0/TimeText")[..16], Text("BgImage1/TimeText")[..16])
        );

        string Text(string path) => choice.Get<Label>(path).Text;
    }

    /// <summary>
    /// The second install connects from the login window, before it has entered the home. No choice
    /// is answered on the way: the home opens with the first install's level and coins.
    /// </summary>
    [Fact]
    public void Saving_progress_at_the_login_window_brings_a_new_install_the_old_house()
    {
        using var first = TestGame.AtHome(level: 3, coins: 1111);
        first.ConnectAccount();
        first.Wait(35, frameSeconds: 0.1);

        using var second = TestGame.Launch(server: first.Server, seed: 2);
        second.Clock.UtcNow = first.Clock.UtcNow;
        second.AgreeToPrivacy();
        second.Tap<UILoginController>("BtnSaveProgress");
        second.Portray<SaveProgressPanelController>();
        second.Tap<SaveProgressPanelController>("ButtonGroup/FBSignBtn");
        second.AnswerSheet();
        second.WaitUntil(() => TestGame.Shows("Your account is connected."));
        second.Window<UIMainController>();

        Assert.Equal((3, 1111), (second.Wallet.GetLevel(), second.Wallet.GetCoins()));
    }

    /// <summary>
    /// The cases include JSON cut off inside an array, and JSON that is well formed but holds 1e28,
    /// far beyond a 64-bit integer's limit of about 1.8e19. Parsing without an error is therefore
    /// not enough for a save to count as readable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"StorageCommon\": [")]
    [InlineData("""{"StorageFurlaneCommonProtect":{"coin":{"_vc0":1e28,"_vc1":0}}}""")]
    public void An_unreadable_server_save_cannot_be_chosen(string json)
    {
        using var game = TestGame.AtHome(coins: 55);
        game.Log.Allow("profile");
        var panel = PopName.ProfileSelectPanel.Open(
            new ProfileConflictEvent().Data(new Profile { Json = json, Version = 99 })
        )!;
        game.Wait(0.5);

        Assert.False(TestEngine.CanTap(panel.Node["BgImage0/btn_connect/GreenImage"]));
        // The local card must stay usable, or the player would be stuck in the window. Choosing it
        // leaves the 55 coins untouched.
        game.Tap(panel.Node["BgImage1/btn_connect/GreenImage"]);
        Assert.Equal(55, game.Wallet.GetCoins());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void The_server_card_shows_the_server_level_as_it_is(int level)
    {
        using var game = TestGame.AtHome(level: 3);
        // With three dollar signs only triple braces insert a value, and single ones are literal.
        // For 12 the text becomes {"StorageFurlaneCommon": {"Level": 12} }. The local level is 3,
        // so a card that showed the wrong save would be noticed.
        var panel = PopName.ProfileSelectPanel.Open(
            new ProfileConflictEvent().Data(
                new Profile { Json = $$$"""{"StorageFurlaneCommon": {"Level": {{{level}}} }}""", Version = 99 }
            )
        )!;
        game.Wait(0.5);

        Assert.Equal($"level {level}", panel.Node.Get<Label>("BgImage0/level").Text);
    }

    [Fact]
    public void An_old_server_save_shows_no_balance_below_nothing()
    {
        using var game = TestGame.AtHome();
        var panel = PopName.ProfileSelectPanel.Open(
            new ProfileConflictEvent().Data(
                new Profile { Json = """{"StorageFurlaneCommon":{"cash":-3,"coin":-5}}""", Version = 99 }
            )
        )!;
        game.Wait(0.5);

        var card = panel.Node["BgImage0"];
        // Negative balances of -3 and -5 are both shown as 0. The save carries no time of writing,
        // so the card shows a sentence in place of a date.
        Assert.Equal(("0", "0"), (card.Get<Label>("cash/999").Text, card.Get<Label>("coins/999").Text));
        Assert.Equal("Saved before dates were kept", card.Get<Label>("TimeText").Text);
    }

    [Fact]
    public void A_message_survives_a_failed_send_and_is_listed_after_a_good_one()
    {
        using var game = TestGame.AtHome();
        // A zone ten or eleven hours from UTC exposes a local time sent as CreatedAt, which must
        // lie within 1,000 ms of Unix time.
        game.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Australia/Sydney");
        var sent = game.Server.Watch<CSendUserComplainMessage>();
        var input = PopName.GameContactUsPanel.Open()!.Node.Get<TextInput>(Field);
        game.Wait(0.5);
        game.Type(input.Node, "The cat 🙂 will not leave the sofa, and I would like to sit down.x");
        game.Press(Key.Backspace);

        game.Server.GoDown("/api/user_complain");
        game.Tap<GameContactUsPanelController>(Send);
        game.WaitUntil(() => TestGame.Shows("Your message couldn't be sent."));
        // The field drops the emoji and Backspace removes the final x, which leaves 63 characters,
        // counting both spaces around the missing emoji. The full count after the failure shows
        // that the text was kept.
        Assert.Equal("63/2000", input.Node.Get<Label>("Text").Text);

        game.Server.Recover();
        game.Tap<GameContactUsPanelController>(Send);
        game.WaitUntil(() => input.Text == "");
        // Send was tapped twice, but only the attempt made after the recovery counts as received.
        Assert.InRange(Clock.UnixMilliseconds - (long)Assert.Single(sent).Message.CreatedAt, 0, 1000);

        // The answered sends' time-outs must leave a later spinner alone.
        WaitingManager.Instance.OpenWindow();
        // Eleven seconds outlast the ten-second limit of a send, so a timer left running by either
        // send would have closed this spinner.
        game.Wait(11, frameSeconds: 0.1);
        Assert.True(WaitingManager.Instance.isShowing);
        WaitingManager.Instance.CloseWindow();

        game.Tap<GameContactUsPanelController>("ContactUS/Title/close");
        var panel = (GameContactUsPanelController)PopName.GameContactUsPanel.Open()!;
        game.Wait(0.5);
        Assert.True(TestGame.Shows("The cat  will not"));
        // The line break disappears when shown and the space after it stays, so the words remain
        // one space apart.
        panel.AddCell(
            new()
            {
                Message = "Have you tried\n the armchair?",
                MessageType = UserComplainMessage.Types.MessageType.Reply,
            }
        );
        game.Portray<GameContactUsPanelController>();
        Assert.True(TestGame.Shows("Have you tried the armchair?"));
    }

    /// <summary>
    /// The limit is 2,000 characters. The emoji is dropped and uses up no room, é and 中 take two
    /// places, and 1,998 of the 2,000 letters fit.
    /// </summary>
    [Fact]
    public void A_paste_keeps_what_fits_and_drops_what_cannot_be_typed()
    {
        using var game = TestGame.AtHome();
        var input = PopName.GameContactUsPanel.Open()!.Node.Get<TextInput>(Field);
        game.Wait(0.5);

        game.Type(input.Node, "é中🙂" + new string('a', GameContactUsPanelController.MaxInputLength));

        Assert.Equal("é中" + new string('a', GameContactUsPanelController.MaxInputLength - 2), input.Text);
        Assert.Equal("2000/2000", input.Node.Get<Label>("Text").Text);
    }

    /// <summary>
    /// The spinner is still up at 9.5 seconds and gone at 10.5, which brackets the limit of ten.
    /// The time-out must not depend on the panel: closing it first would otherwise leave the
    /// spinner blocking the screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_send_that_gets_no_answer_frees_the_screen_after_ten_seconds(bool panelGoesFirst)
    {
        using var game = TestGame.AtHome();
        var panel = PopName.GameContactUsPanel.Open()!;
        game.Wait(0.5);
        game.Type(panel.Node[Field], "Hello?");
        game.Server.Stall("/api/user_complain");
        game.NetworkPatience = TimeSpan.Zero;

        game.Tap<GameContactUsPanelController>(Send);
        if (panelGoesFirst)
            panel.CloseWindowWithinUIMgr(true);
        game.Wait(9.5, frameSeconds: 0.1);
        Assert.True(WaitingManager.Instance.isShowing);
        game.Wait(1, frameSeconds: 0.1);

        Assert.False(WaitingManager.Instance.isShowing);
        Assert.True(TestGame.Shows("Your message is taking longer than usual to send."));
    }

    /// <summary>
    /// Both requests start before a frame runs. If the model kept one shared callback, the later
    /// request would replace the earlier and "listed" would be missing. The answers are sorted
    /// because their order of arrival does not matter.
    /// </summary>
    [Fact]
    public void Overlapping_support_requests_each_answer_their_own_caller()
    {
        using var game = TestGame.AtHome();
        var answers = new List<string>();

        ContactUsModel.Instance.GetMessageList(() => answers.Add("listed"), null);
        ContactUsModel.Instance.SenMyMessage("hello", () => answers.Add("sent"), null);
        game.Wait(0.5);

        Assert.Equal(["listed", "sent"], answers.Order());
    }

    /// <summary>
    /// The panels are opened by name, and both must have their button at the same path.
    /// </summary>
    [Theory]
    [InlineData("GameNotificationsPanel")]
    [InlineData("LoginOtherDevicePanel")]
    public void The_small_panels_close_by_their_button(string name)
    {
        using var game = TestGame.AtHome();
        var panel = UIManager.Instance.OpenWindow(name, UIWindowType.PopupTip)!;
        game.Wait(0.5);
        game.Screenshot(name);

        game.Tap(panel.Node["btn_connect/GreenImage"]);

        Assert.False(panel.mIsOpen);
    }
}
