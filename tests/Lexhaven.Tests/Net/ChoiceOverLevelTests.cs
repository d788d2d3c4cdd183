using System.Globalization;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Tests.Net;

/// <summary>The choice between saves, met by an upload while the player is in a level.</summary>
public sealed class ChoiceOverLevelTests
{
    private const string ServerCard = "BgImage0";
    private const string LocalCard = "BgImage1";

    [Theory]
    [InlineData(ServerCard)]
    [InlineData(LocalCard)]
    public void Nothing_behind_the_choice_moves_and_the_kept_save_is_what_its_card_showed(string kept)
    {
        using var device = TestGame.AtHome(level: 21, coins: 500);
        var (choice, progress) = MeetTheChoiceInALevel(device);
        var words = string.Join(" ", device.OpenWords());
        var cards = Cards(choice);

        foreach (var word in device.OpenWords())
            device.TraceWord(word);
        device.TapAt(TestEngine.CenterOf(device.BesideWheel("BonusWordsGroup/BonusWordsButton")));
        device.Press(Key.Back);
        ToastManager.Instance.ShowMessage("A toast");
        device.Wait(0.5);
        var over = DrawnOver(choice);
        // The game's own clockwork goes on behind it: a life comes back.
        var lives = device.Wallet.GetEnergys();
        device.Clock.Advance(TimeSpan.FromSeconds(MLife.LifeRecoverTime));
        device.Wait(3);
        Assert.Equal(
            (words, cards, "", lives + 1),
            (string.Join(" ", device.OpenWords()), Cards(choice), over, device.Wallet.GetEnergys())
        );

        var uploads = device.Server.Watch<CUpdateProfile>();
        device.Tap<ProfileSelectPanelController>(kept + "/btn_connect/GreenImage");
        device.Wait(1);
        device.Restart();
        device.ClosePopups();
        var savedAt = Saved.Common.UpdatedAt;
        Assert.Equal(
            kept == ServerCard ? (cards.Server, progress.Server) : (cards.Local, progress.Local),
            (Card(savedAt, device.Wallet), Progress())
        );

        Saved.Common.DeviceModel += " ";
        StorageManager.Instance.SyncForceRemote = true;
        device.WaitUntil(() => uploads.Count > 0);
        Assert.Equal(savedAt, UploadedAt(uploads.Last()));
    }

    [Fact]
    public void Keeping_the_server_s_save_closes_the_level_that_the_replaced_one_had_open()
    {
        using var device = TestGame.AtHome(level: 21, coins: 500);
        var (choice, progress) = MeetTheChoiceInALevel(device);
        var card = Cards(choice).Server;
        var paths = device.OpenWords().ConvertAll(device.PathOf);

        device.Tap<ProfileSelectPanelController>(ServerCard + "/btn_connect/GreenImage");
        device.Wait(1);
        // The player goes on where the level's wheel was, under the notice that the save was replaced.
        paths.ForEach(device.Trace);
        device.Wait(3);
        var shown = (device.IsOpen<GameMainUIController>(), device.IsOpen<UIMainController>());
        device.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        device.Wait(1);
        device.EnterGame();
        device.ClosePopups();

        Assert.Equal(
            ((false, false), card, progress.Server),
            (shown, Card(Saved.Common.UpdatedAt, device.Wallet), Progress())
        );
    }

    // A level open on a device whose save is older than the server's, one word of it found, when an upload meets
    // the server's newer save. The server's level progress is the second install's.
    private static (ProfileSelectPanelController Choice, (string Server, string Local) Progress) MeetTheChoiceInALevel(
        TestGame device
    )
    {
        device.SkipLevelGuides();
        device.ConnectAccount();
        device.Wait(35, frameSeconds: 0.1);
        var server = PutNewerSaveOnTheServer(device);
        device.Runtime.MakeCurrent();
        device.Clock.Advance(TimeSpan.FromDays(1));
        device.OpenLevel();
        device.Wallet.ConsumeEnergy(1, FurlanePos.Debug);
        device.Spell(device.OpenWords()[0]);
        StorageManager.Instance.SyncForceRemote = true;
        var choice = device.Window<ProfileSelectPanelController>();
        device.Wait(1);
        return (choice, (server, Progress()));
    }

    // A second install on the same account puts a save of more coins, played at a later hour, on the server, and
    // tells its level progress.
    private static string PutNewerSaveOnTheServer(TestGame device)
    {
        using var cloud = TestGame.Launch(server: device.Server, seed: 2);
        cloud.Clock.UtcNow = device.Clock.UtcNow.AddHours(3);
        cloud.SkipFirstTimeGuide();
        cloud.EnterGame();
        cloud.ConnectAccount();
        cloud.Tap<ProfileSelectPanelController>(ServerCard + "/btn_connect/GreenImage");
        cloud.Restart();
        cloud.Wait(5);
        cloud.ClosePopups();
        cloud.Wallet.AddCoin(1000, FurlanePos.Debug);
        cloud.Wait(35, frameSeconds: 0.1);
        var progress = Progress();
        cloud.Quit();
        return progress;
    }

    // The cells of the board that the save has found, and the level that they belong to.
    private static string Progress()
    {
        var snapshot = Saved.Word.StorageWordSnapShot;
        return $"level {snapshot.Level}: {string.Join(" ", snapshot.Xpositions.Zip(snapshot.Ypositions))}";
    }

    private static (string Server, string Local) Cards(ProfileSelectPanelController choice) =>
        (Shown(choice.Node[ServerCard]), Shown(choice.Node[LocalCard]));

    private static string Shown(Node card) =>
        string.Join(
            " | ",
            new[] { "TimeText", "level", "coins/999", "cash/999" }.Select(path => card.Get<Label>(path).Text)
        );

    // What a card would show of the save that the game holds now.
    private static string Card(ulong savedAt, MUserInfoManager wallet) =>
        string.Join(
            " | ",
            SaveTime(savedAt),
            $"level {wallet.GetLevel()}",
            wallet.GetCoins().ToString("N0", CultureInfo.InvariantCulture),
            wallet.GetCashs().ToString("N0", CultureInfo.InvariantCulture)
        );

    private static string SaveTime(ulong milliseconds) =>
        Clock
            .ToLocal(DateTimeOffset.FromUnixTimeMilliseconds((long)milliseconds).UtcDateTime)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    // Whatever draws over the choice, windows and toasts alike.
    private static string DrawnOver(UIWindow choice)
    {
        var bottom = choice.Node.ComponentsInTree<Canvas>().Min(canvas => canvas.SortingOrder);
        return string.Join(
            ", ",
            Scenes
                .FindAll<Canvas>()
                .Where(canvas => !canvas.Node.IsWithin(choice.Node) && canvas.SortingOrder > bottom)
                .Select(canvas => canvas.Node.Name)
        );
    }

    private static ulong UploadedAt(CUpdateProfile upload) =>
        (ulong)JObject.Parse(upload.Profile.Json)["StorageCommon"]!["updatedAt"]!;
}
