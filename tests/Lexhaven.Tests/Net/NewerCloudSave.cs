namespace Lexhaven.Tests.Net;

/// <summary>
/// A device at home whose next upload meets a newer save that another install put on the account, while one of its
/// requests is on its way: the server does what that request asks, and its answer waits until the choice between the
/// two saves is on screen.
/// </summary>
public sealed class NewerCloudSave
{
    /// <summary>The coins on the device when the choice comes, besides what the request in flight pays.</summary>
    public const int DeviceCoins = 1;

    private readonly TestGame device;
    private HeldAnswers? held;

    private NewerCloudSave(TestGame device, int coins) => (this.device, Coins) = (device, coins);

    /// <summary>The coins of the cloud's save.</summary>
    public int Coins { get; }

    /// <summary>
    /// Puts the newer save on the server. The device's next upload waits until the server has done what the request
    /// on this path asks; without a path it does not wait.
    /// </summary>
    /// <param name="device">A game at home without coins.</param>
    public static NewerCloudSave Meet(TestGame device, string? path = null)
    {
        device.ConnectAccount();
        device.Tap<GameConnectFBSuccessPanelController>("GetButtonGroup/GetButton");
        device.Tap<GameSettingPanelController>("Btnclose");
        device.Wait(35, frameSeconds: 0.1);

        using var cloud = TestGame.Launch(server: device.Server, seed: 2);
        cloud.SkipFirstTimeGuide();
        cloud.EnterGame();
        cloud.ConnectAccount();
        cloud.Tap<ProfileSelectPanelController>("BgImage0/btn_connect/GreenImage");
        cloud.Restart();
        cloud.ClosePopups();
        // Enough changes that the cloud's version is none that the device has sent.
        for (var coin = 0; coin < 50; coin++)
            cloud.Wallet.AddCoin(1, FurlanePos.Debug);
        cloud.Wait(35, frameSeconds: 0.1);
        var meeting = new NewerCloudSave(device, cloud.Wallet.GetCoins());
        cloud.Quit();

        if (path != null)
        {
            var profiles = device.Server.HoldAnswers(device, "/api/profile");
            meeting.held = device.Server.HoldAnswers(device, path);
            _ = meeting.held.Taken.ContinueWith(_ => profiles.LetGo(), TaskScheduler.Default);
        }
        device.Frame();
        device.Wallet.AddCoin(DeviceCoins, FurlanePos.Debug);
        StorageManager.Instance.SyncForceRemote = true;
        return meeting;
    }

    /// <summary>Waits for the choice, then lets the held request's answer go.</summary>
    public void AnswerOnceTheChoiceShows()
    {
        device.Window<ProfileSelectPanelController>();
        held?.LetGo();
    }
}
