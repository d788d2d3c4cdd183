using KorvelSDK.Network.API.Protocol;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests.Net;

/// <summary>A device save met, at the next day's entry, by a cloud save that holds more.</summary>
public sealed class ChoiceAtEntryTests
{
    private const string ServerCard = "BgImage0";
    private const string LocalCard = "BgImage1";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_choice_is_dated_by_progress_and_nothing_opens_over_it(bool homeFirst)
    {
        using var device = TestGame.AtHome(level: 16, coins: 500);
        device.ConnectAccount();
        device.Wait(35, frameSeconds: 0.1);
        var playedAt = device.Clock.UtcNow.ToUnixTimeMilliseconds();
        Assert.InRange((long)Saved.Common.UpdatedAt, playedAt - 40_000, playedAt);
        var devicePlayedAt = Saved.Common.UpdatedAt;

        using var cloud = TestGame.Launch(server: device.Server, seed: 2);
        cloud.Clock.UtcNow = device.Clock.UtcNow.AddHours(3);
        cloud.SkipFirstTimeGuide();
        cloud.EnterGame();
        cloud.ConnectAccount();
        cloud.Tap<ProfileSelectPanelController>("BgImage0/btn_connect/GreenImage");
        cloud.Restart();
        cloud.Wait(5);
        cloud.ClosePopups();
        cloud.Wallet.AddCoin(1000, FurlanePos.Debug);
        cloud.Wait(35, frameSeconds: 0.1);
        var cloudPlayedAt = Saved.Common.UpdatedAt;

        device.Quit();
        device.Clock.UtcNow = cloud.Clock.UtcNow.AddDays(1);
        // The piggy bank comes with this day, and news by mail, so that meeting them is part of the entry.
        device.RunShippedActivities();
        device.Server.Catalog.Mails.Add(
            new Mail
            {
                MailId = "news",
                MailType = Mail.Types.MailType.Announcement,
                MailInfo = new() { Title = "news", Message = "News from the lake." },
            }
        );
        var profile = homeFirst ? Hold(device, "/api/profile") : null;
        device.Start();
        device.AgreeToPrivacy();
        device.Tap<UILoginController>("BtnPlaygame");
        if (!homeFirst)
            device.Window<ProfileSelectPanelController>();
        // Offline at the entry, the daily award comes without waiting for its video.
        Host.Current.HasNetwork = false;
        device.WaitUntil(() => device.IsOpen<UIMainController>() && !device.IsOpen<UIGameLoadController>());
        device.Wait(3);
        Host.Current.HasNetwork = true;
        // As the home asks for its mail when it opens online.
        MailModel.Instance.RequestMailList();
        profile?.SetResult();
        var choice = device.Window<ProfileSelectPanelController>();
        var shown = new HashSet<string>();
        for (var waited = 0; waited < 100; waited++)
        {
            device.Frame(0.1);
            shown.UnionWith(WindowsOver(choice).Select(window => window.WindowName));
        }

        Assert.Equal(
            (SaveTime(devicePlayedAt), SaveTime(cloudPlayedAt), ""),
            (Text(LocalCard), Text(ServerCard), string.Join(", ", shown))
        );
        device.Tap<ProfileSelectPanelController>(LocalCard + "/btn_connect/GreenImage");
        device.Window<GameDailyAwardPanelController>();
        device.Window<GameEmailPanelController>();

        string Text(string card) => choice.Node.Get<Label>(card + "/TimeText").Text;
    }

    private static string SaveTime(ulong milliseconds) =>
        Clock
            .ToLocal(DateTimeOffset.FromUnixTimeMilliseconds((long)milliseconds).UtcDateTime)
            .ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    // Windows that draw over the choice, whoever opened them.
    private static IEnumerable<UIWindow> WindowsOver(UIWindow choice)
    {
        var bottom = choice.Node.ComponentsInTree<Canvas>().Min(canvas => canvas.SortingOrder);
        return UIManager.Instance.Windows.Where(window =>
            window != choice
            && window.mIsOpen
            && window.Node.ComponentsInTree<Canvas>().Any(canvas => canvas.SortingOrder > bottom)
        );
    }

    // Keeps the server's answers to what the path asks for until the test lets them go.
    private static TaskCompletionSource Hold(TestGame game, string path)
    {
        var held = new TaskCompletionSource();
        game.NetworkPatience = TimeSpan.FromMilliseconds(20);
        game.Server.Stage(
            path,
            async (context, answer) =>
            {
                await held.Task;
                await answer(context);
            }
        );
        return held;
    }
}
