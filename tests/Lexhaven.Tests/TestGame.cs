using Lexhaven.LocalServices;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests;

/// <summary>The whole game without a window, on the real content and the local server, played as a player does.</summary>
public sealed partial class TestGame : TestEngine
{
    private readonly Action<TestGame>? configure;
    private LocalServer? server;
    private bool ownsServer;

    private readonly string? contentFolder;

    private TestGame(
        int seed,
        LocalServer? sharedServer,
        Action<TestGame>? configure,
        string? savedData = null,
        string? contentFolder = null
    )
        : base(seed, start: false)
    {
        if (savedData is not null)
            Assert.True(AssetUtil.CopyFiles(savedData, DataFolder));
        (server, this.configure, this.contentFolder) = (sharedServer, configure, contentFolder);
        Start();
        if (contentFolder is null)
            WaitForLogin();
    }

    public LocalServer Server => server!;

    protected override string ContentFolder => contentFolder ?? base.ContentFolder;
    public MUserInfoManager Wallet => MUserInfoManager.Instance;

    /// <summary>A first start on empty data, up to the login window with its consent sheet.</summary>
    /// <param name="configure">Runs at every start, once the host has its services and before the game boots.</param>
    /// <param name="server">Another game's server, to play on in place of one's own.</param>
    public static TestGame Launch(Action<TestGame>? configure = null, LocalServer? server = null, int seed = 1) =>
        new(seed, server, configure);

    /// <summary>A first start on content of the test's own, which need not get as far as the login window.</summary>
    public static TestGame LaunchOn(string contentFolder) => new(seed: 1, null, null, contentFolder: contentFolder);

    /// <summary>A start, today, on a copy of what the real executable left in a data folder.</summary>
    public static TestGame Resume(string dataFolder) =>
        new(seed: 1, sharedServer: null, game => game.Clock.UtcNow = DateTimeOffset.UtcNow, dataFolder);

    /// <summary>A player who is past the first-time guide and stands on the home screen.</summary>
    /// <param name="prepare">Runs at the login window, to shape the save profile.</param>
    public static TestGame AtHome(
        int level = 1,
        int? coins = null,
        int? cash = null,
        Action<TestGame>? prepare = null,
        Action<TestGame>? configure = null
    )
    {
        var game = Launch(configure);
        game.SkipFirstTimeGuide();
        game.Wallet.SetLevel(level);
        prepare?.Invoke(game);
        game.EnterGame();
        if (coins is not null)
            game.Wallet.AddCoin(coins.Value - game.Wallet.GetCoins(), FurlanePos.Debug);
        if (cash is not null)
            game.Wallet.AddCash(cash.Value - game.Wallet.GetCashs(), FurlanePos.Debug);
        return game;
    }

    /// <summary>The open window of this class, waiting for it if need be.</summary>
    public T Window<T>()
        where T : UIWindow
    {
        Runtime.MakeCurrent();
        WaitUntil(IsOpen<T>, what: $"{typeof(T).Name} is open");
        return UIManager.Instance.GetOpenedWindow<T>()!;
    }

    /// <summary>The message of an open dialog, waiting for it if need be.</summary>
    public Label MessageOf<T>()
        where T : UIWindow => Window<T>().Node.Get<Label>("BaseBoard/Message");

    public bool IsOpen<T>()
        where T : UIWindow => UIManager.Instance.GetOpenedWindow<T>() is { mIsOpen: true };

    /// <summary>Taps a node of a window, waiting for the window to open and for the node to come within reach.</summary>
    public void Tap<T>(string path)
        where T : UIWindow => TapWhenReady(Window<T>().Node[path]);

    public void TapWhenReady(Node node, double patience = 10)
    {
        for (var waited = 0.0; waited < patience && !CanTap(node) && !node.IsGone; waited += FrameSeconds)
            Frame();
        Tap(node);
    }

    public void SkipFirstTimeGuide() => DecoLiteGuideManager.Instance.SetDecoGuideState(9009, true);

    public void AgreeToPrivacy()
    {
        WaitForLogin();
        if (Scenes.Find("PrivacySheet(Clone)/Panel/Agree") is not { } agree)
            return;

        TapWhenReady(agree);
        WaitUntil(() => agree.IsGone);
    }

    /// <summary>From the login window through consent, login and loading, as far as the window after those.</summary>
    public void EnterGame()
    {
        AgreeToPrivacy();
        Tap<UILoginController>("BtnPlaygame");
        WaitUntil(() => !IsOpen<UILoginController>() && !IsOpen<UIGameLoadController>(), seconds: 120);
        Wait(0.5);
    }

    /// <summary>Quits, or stops dead, and starts again on the same data, as far as the login window.</summary>
    public void Relaunch(bool killed = false)
    {
        base.Restart(killed);
        WaitForLogin();
    }

    /// <summary>Like <see cref="Relaunch"/>, and on into the game.</summary>
    public override void Restart(bool killed = false)
    {
        Relaunch(killed);
        EnterGame();
    }

    /// <summary>Quits, and starts the game and its own server again after a change to their data in between.</summary>
    public void RestartWithServer(Action whileDown)
    {
        Assert.True(ownsServer, "The server belongs to another game.");
        Quit();
        server!.Dispose();
        server = null;
        whileDown();
        Start();
        WaitForLogin();
    }

    public override void Dispose()
    {
        Kill();
        if (ownsServer)
            server?.Dispose();
        base.Dispose();
    }

    protected override void Boot()
    {
        var host = Host.Current;
        if (server is null)
            (server, ownsServer) = (StartServerWithoutActivities(host), true);
        else
            host.Provide(ServerAddresses.Parse(server.Url));
        host.Provide(editedTables);
        StandIns.ProvideTo(host);
        HoldBackAds();
        configure?.Invoke(this);
        GameBoot.Start();
    }

    private void WaitForLogin()
    {
        Window<UILoginController>();
        Frames(2);
    }
}
