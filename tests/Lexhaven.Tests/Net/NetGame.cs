using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Phone;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests.Net;

public sealed record Outcome(ErrorCode Code, string Message, IMessage? Reply);

/// <summary>The save, the server client and the account on a local server, without any screen.</summary>
public sealed class NetGame : TestEngine
{
    public const string Secret = "test-secret";

    private readonly bool ownsServer;
    private readonly string deviceId;
    private readonly string clientSecret;

    /// <param name="sharing">A game whose server this one uses too.</param>
    /// <param name="clientSecret">The secret that the game enciphers with, when it is not the server's.</param>
    public NetGame(NetGame? sharing = null, string deviceId = "phone", string clientSecret = Secret)
        : base(seed: 1, start: false)
    {
        (this.deviceId, this.clientSecret) = (deviceId, clientSecret);
        ownsServer = sharing is null;
        Server = sharing?.Server ?? StartServer(port: 0);
        Start();
    }

    public LocalServer Server { get; private set; }
    public FakeLoginService Social { get; private set; } = null!;
    public bool HasNetwork
    {
        get;
        set => field = Runtime.Host.HasNetwork = value;
    } = true;

    public APIManager Api => Own(() => APIManager.Instance);
    public AccountManager Account => Own(() => AccountManager.Instance);
    public StorageManager Storage => Own(() => StorageManager.Instance);
    public StorageCommon Common => Storage.GetStorage<StorageCommon>();

    /// <summary>Runs an operation until it has called back.</summary>
    public bool Await(Action<Action<bool>> operation)
    {
        bool? result = null;
        Runtime.MakeCurrent();
        operation(answer => result = answer);
        WaitUntil(() => result is not null);
        return result!.Value;
    }

    public bool LogIn() => Await(done => Account.Login(done));

    /// <summary>Logs in and lets the heartbeat and the profile that follow come to rest.</summary>
    public NetGame LoggedIn()
    {
        Assert.True(LogIn());
        Frames(5);
        return this;
    }

    /// <summary>Sends a request; the list gets its outcome.</summary>
    public List<Outcome> Send(IMessage request)
    {
        List<Outcome> outcomes = [];
        Api.Send(
            request,
            reply => outcomes.Add(new(ErrorCode.Success, "", reply)),
            (code, message, reply) => outcomes.Add(new(code, message, reply))
        );
        Assert.Empty(outcomes);
        return outcomes;
    }

    public Outcome Ask(IMessage request)
    {
        var outcomes = Send(request);
        WaitUntil(() => outcomes.Count > 0);
        return Assert.Single(outcomes);
    }

    /// <summary>The events of one class that are raised from now on.</summary>
    public List<T> Collect<T>()
        where T : Subject<T>, new()
    {
        List<T> raised = [];
        Own(() => KorvelSDK.EventManager.Instance).Subscribe<T>(raised.Add);
        return raised;
    }

    public void RestartServer()
    {
        Server.Dispose();
        Server = StartServer(Server.Port);
    }

    public override void Dispose()
    {
        if (ownsServer)
            Server.Dispose();
        base.Dispose();
    }

    protected override void Boot()
    {
        Runtime.Host.HasNetwork = HasNetwork;
        Runtime.Host.Provide(ServerAddresses.Parse(Server.Url));
        Runtime.Host.Provide<IDevice>(new DesktopDevice(DataFolder)).Provide<INativeBridge>(new DesktopBridge());
        ConfigurationController.Instance.API_Server_Secret_Beta = ConfigurationController
            .Instance
            .API_Server_Secret_Release = clientSecret;
        SDK.GetInstance().loginService = Social = new FakeLoginService();
        Storage.Init(StorageManager.CreateRoots());
        Common.DeviceId = deviceId;
        _ = Api;
        Account.Init();
    }

    private LocalServer StartServer(int port) =>
        new(
            new ServerSettings(DataFolder, Secret, Clock)
            {
                Port = port,
                ReportError = failure => Log.Write(LogLevel.Error, $"{failure}"),
            }
        );

    // Two games can be alive in one test, and a singleton is that of whichever is current.
    private T Own<T>(Func<T> singleton)
    {
        Runtime.MakeCurrent();
        return singleton();
    }
}
