/*
 * Tests the mailbox against the test server: claiming the welcome mail, announcements that open by
 * themselves, and the pace of list requests. The rule behind most of the claim tests is that a
 * mail pays exactly once, whether the request fails, the reply is lost or the save is swapped
 * meanwhile. Tests reach the panel through the home screen's mail button, whose visibility also
 * tells whether mail is waiting. Server faults are switched on by path before the tap and lifted
 * by Recover, and a restart then shows what was really saved.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.Tests.Net;
using Lexhaven.Tests.Server;
using Panel = Lexhaven.Game.Net.GameEmailPanelController;

namespace Lexhaven.Tests.LiveOps;

public sealed class MailTests : IDisposable
{
    private const int WelcomeCoins = 100;

    private readonly TestGame game = TestGame.AtHome(coins: 0, cash: 0);

    private Node MailButton => game.Home.Node["TitleBar/BtnEmail"];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_welcome_mail_is_read_and_pays_once()
    {
        game.TapWhenReady(MailButton);
        var panel = game.Portray<Panel>();
        Assert.True(TestGame.Shows("Welcome to Lexhaven!"));

        game.Tap<Panel>("ClaimButton");
        // The handler is called directly after the tap, as a second claim that no button state can
        // hold back.
        panel.OnClaim();
        game.WaitUntil(() => !MailButton.Active);
        game.Restart();
        // The wait gives a second payment or a returning mail time to show before the checks.
        game.Wait(3);

        Assert.Equal(WelcomeCoins, game.Wallet.GetCoins());
        Assert.False(MailButton.Active);
    }

    [Fact]
    public void A_failed_claim_frees_the_screen_and_keeps_the_mail()
    {
        game.TapWhenReady(MailButton);
        game.Server.GoDown("/api/mail/claim");
        game.Tap<Panel>("ClaimButton");
        game.WaitUntil(() => game.Log.Has("OnClaimError"));
        Assert.Equal(0, game.Wallet.GetCoins());

        game.Server.Recover();
        // The tap can only work if the failed claim has released the screen and left the mail in
        // place.
        game.TapWhenReady(MailButton);
        game.Tap<Panel>("ClaimButton");

        game.WaitUntil(() => game.Wallet.GetCoins() == WelcomeCoins);
    }

    [Fact]
    public void A_claim_the_server_took_without_a_word_back_is_paid_once_at_the_next_start()
    {
        game.TapWhenReady(MailButton);
        // The server carries the claim out and only its answer is lost, unlike GoDown above, so
        // the game cannot tell whether the mail was used up.
        game.Server.LoseReplies("/api/mail/claim");
        game.Tap<Panel>("ClaimButton");
        game.WaitUntil(() => game.Log.Has("OnClaimError"));
        Assert.Equal(0, game.Wallet.GetCoins());

        game.Server.Recover();
        // A killed game gets no orderly quit, so what it needs to settle the claim must already
        // have been saved when the claim was sent.
        game.Restart(killed: true);
        game.WaitUntil(() => game.Wallet.GetCoins() == WelcomeCoins);
        // The second restart proves that the settled claim is forgotten and not paid again.
        game.Restart(killed: true);
        game.Wait(3);
        Assert.Equal(WelcomeCoins, game.Wallet.GetCoins());
        Assert.False(MailButton.Active);
    }

    /// <summary>
    /// The first card keeps the cloud save and the second the device's, which hold different coins,
    /// so the final sum shows which save received the mail's 100.
    /// </summary>
    [Theory]
    [InlineData("BgImage0", true)]
    [InlineData("BgImage1", false)]
    public void A_claim_answered_while_the_player_chooses_between_saves_is_paid_once_into_the_save_kept(
        string card,
        bool isCloudKept
    )
    {
        var cloud = NewerCloudSave.Meet(game, "/api/mail/claim");
        game.TapWhenReady(MailButton);
        game.Tap<Panel>("ClaimButton");
        // The claim's answer is held until the choice is on screen, so the reward arrives while it
        // is still open which save will live on.
        cloud.AnswerOnceTheChoiceShows();
        game.WaitUntil(() => MailModel.Instance.Mails.Count == 0);

        game.Tap<ProfileSelectPanelController>(card + "/btn_connect/GreenImage");
        var kept = (isCloudKept ? cloud.Coins : NewerCloudSave.DeviceCoins) + WelcomeCoins;
        game.Wait(5);
        Assert.Equal(kept, game.Wallet.GetCoins());
        // A kill right after the check shows that the reward was written into the chosen save and
        // was not just in memory.
        game.Restart(killed: true);
        game.Wait(3);

        Assert.Equal(kept, game.Wallet.GetCoins());
    }

    [Fact]
    public void Announcements_pop_up_in_turn_and_malformed_mail_is_passed_over()
    {
        game.Log.Expect("The mail 'empty' is malformed");
        game.Log.Expect("The mail 'absurd' is malformed");
        // The first mail has nothing but an id, and the second promises 4,294,967,295 coins, more
        // than an int can hold. The unknown reward "pony" does not spoil its mail: the parcel's
        // coins and cash are still paid.
        game.Server.Catalog.Mails.AddRange(
            new Mail { MailId = "empty" },
            Announcement("absurd", ("coin", uint.MaxValue)),
            Announcement("news"),
            Announcement("parcel", ("coin", 5), ("cash", 7), ("energy_infinite", 1800), ("pony", 1))
        );
        game.Restart();

        // Claiming one announcement has to bring up the next, in the order in which they were
        // added.
        foreach (var title in new[] { "news", "parcel" })
        {
            game.WaitUntil(() => game.IsOpen<Panel>() && TestGame.Shows(title));
            game.Wait(0.5);
            game.Screenshot("mail-" + title);
            game.Tap<Panel>("ClaimButton");
        }

        game.WaitUntil(() => game.Wallet.GetCashs() == 7);
        Assert.Equal(5, game.Wallet.GetCoins());
        // Both announcements are used up and the malformed mails were never taken in, so just the
        // welcome mail is left behind the button.
        Assert.Equal(["welcome"], MailModel.Instance.Mails.Keys);
        game.WaitUntil(() => MailButton.Active);
    }

    /// <summary>
    /// With null the welcome mail waits behind its button; with an announcement the panel has to
    /// open without a tap.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("news")]
    public void Mail_waiting_is_within_reach_after_saving_progress_at_the_login_window(string? announcement)
    {
        game.WaitUntil(() => MailButton.Active);
        if (announcement is not null)
            game.Server.Catalog.Mails.Add(Announcement(announcement));
        game.Relaunch();
        game.Tap<UILoginController>("BtnSaveProgress");
        game.Tap<SaveProgressPanelController>("ButtonGroup/FBSignBtn");
        game.AnswerSheet();
        game.Window<UIMainController>();

        if (announcement is null)
            game.TapWhenReady(MailButton);
        game.Window<Panel>();
        Assert.True(TestGame.Shows(announcement ?? "Welcome to Lexhaven!"));
    }

    [Fact]
    public void The_mail_is_asked_for_at_most_every_two_seconds()
    {
        var asked = game.Server.Watch<CListMail>();
        // This lets the two seconds after the start's own request run out, so the next request
        // counts as the first.
        game.Wait(2.5);

        MailModel.Instance.RequestMailList();
        game.Wait(1);
        // At one second this request falls inside the limit; the next, at 2.1 seconds, falls
        // outside it.
        MailModel.Instance.RequestMailList();
        game.Wait(1.1);
        MailModel.Instance.RequestMailList();
        game.WaitUntil(() => asked.Count >= 2);
        // One more second would reveal the middle request if it had only been put off.
        game.Wait(1);

        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void The_thanks_for_an_update_comes_before_any_mail()
    {
        Saved.CommonData.HaveUpgradeRewardMail = true;
        game.TapWhenReady(MailButton);
        game.Portray<GameEmailUpdatePanelController>();

        game.Tap<GameEmailUpdatePanelController>("ClaimButton");
        // The same button leads to the thanks first and, once that is claimed, to the mail.
        game.TapWhenReady(MailButton);

        game.Window<Panel>();
        Assert.True(MLifeManager.Instance.InfiniteLife);
    }

    /// <summary>
    /// The title repeats the id so that a test can look for it on screen, and the long message
    /// fills the panel for the screenshot. Without rewards it is plain news.
    /// </summary>
    private static Mail Announcement(string id, params (string Name, uint Amount)[] rewards) =>
        new()
        {
            MailId = id,
            MailInfo = new() { Title = id, Message = string.Concat(Enumerable.Repeat("News from the lake. ", 20)) },
            Rewards =
            {
                rewards.Select(gift => new Mail.Types.Reward { RewardType = gift.Name, RewardValue = gift.Amount }),
            },
        };
}
