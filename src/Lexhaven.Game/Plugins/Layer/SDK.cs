using System.Globalization;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace Vantle;

/// <summary>
/// The root of the plug-in layer. It starts the outside services once, in a fixed order, so that one that fails never
/// keeps a later one from starting. A service that is not configured, or did not start, stays null.
/// </summary>
public sealed class SDK
{
    private bool m_Initialized;

    public FirebasePlugin? firebasePlugin { get; set; }
    public IDataStatProvider? firebase { get; set; }
    public IUserLogin? loginService { get; set; }
    public IUserLogin? AppleLoginService { get; set; }
    public AdjustPlugin? adjustPlugin { get; set; }
    public IDataStatProvider? dataProvider { get; set; }
    public AdsManager? m_AdsManager { get; set; }
    public GroupLogProvider? logService { get; set; }
    public IAPManager? iapManager { get; set; }
    public AIHelpPlugin? aIHelpPlugin { get; set; }

    // The hubs exist before the layer starts, so that a listener can subscribe at any time.
    public UserLoginDispatcher loginDispatcher { get; } = new();
    public UserLoginDispatcher AppleLoginDispatcher { get; } = new();
    public AdsEventDispatcher m_AdsDispather { get; } = new();

    public static SDK GetInstance() => CommonSingleton<SDK>.Instance;

    public void Initialize(bool isLowPowerDevice)
    {
        if (m_Initialized)
            return;

        m_Initialized = true;
        Log.Guard(
            "exceptions :",
            () =>
            {
                // Number texts of the services, the store's prices among them, are written with a decimal point.
                Host.Current.DefaultCulture = CultureInfo.GetCultureInfo("en");
                InitializeAllServices(isLowPowerDevice);
            }
        );
    }

    public void LoadConfig() => _ = PluginsInfoManager.Instance;

    public void DisposePlugin(string pluginId)
    {
        loginService?.DisposePlugin(pluginId);
        m_AdsManager?.Clear();
        logService?.DisposePlugin(pluginId);
        DebugUtil.Log("Vantle.DisposePlugin ----> {0} is disposed!", pluginId);
    }

    public void Clear() { }

    public bool GetiOSAddSignInWithAppleState() => false;

    public static void FormatDebug(string format, params object?[] args) => DebugUtil.Log(Framed("log", format), args);

    public static void FormatWarning(string format, params object?[] args) =>
        DebugUtil.LogWarning(Framed("warning", format), args);

    public static void FormatError(string format, params object?[] args) =>
        DebugUtil.LogError(Framed("error", format), args);

    /// <summary>A log handler that passes exceptions on to analytics.</summary>
    public void LogMessageReceived(string message, string stackTrace, string logType)
    {
        if (logType == nameof(Exception))
            BIManager.Instance.SendErrorEvent(
                new ErrorEvent
                {
                    Errmsg = message,
                    LogType = logType,
                    Stacks = { stackTrace.Split('\n') },
                }
            );
    }

    private void InitializeAllServices(bool isLowPowerDevice)
    {
        var config = PluginsInfoManager.Instance;
        DeepLinkPlugin.Instance.Init();
        if (config.UsePlugin(Constants.FireBase))
            Log.Guard("Firebase初始化失败 原因：", () => firebase = Started(firebasePlugin = new FirebasePlugin()));
        if (config.UsePlugin(Constants.FaceBook))
            Log.Guard("Facebook初始化失败 原因：", StartLogin);
        if (config.UsePlugin(Constants.Adjust))
            Log.Guard("Adjust初始化失败 原因：", () => dataProvider = Started(adjustPlugin = new AdjustPlugin()));
        Log.Guard("广告系统初始化失败 原因：", () => (m_AdsManager = AdsManager.Instance).Initialize(isLowPowerDevice));
        logService = new GroupLogProvider();
        Log.Guard("IAP初始化失败 原因：", () => iapManager = new IAPManager());
        if (config.UsePlugin(Constants.AIHelp))
            Log.Guard("AIHelp初始化失败，原因：", () => (aIHelpPlugin = AIHelpPlugin.Instance).Initialize());
    }

    private void StartLogin()
    {
        var login = new FacebookSDKPlugin();
        login.Initialize();
        loginService = login;
    }

    private static IDataStatProvider Started(IDataStatProvider provider)
    {
        provider.Initialize();
        return provider;
    }

    private static string Framed(string tag, string text)
    {
        var stars = new string('*', 49);
        return $"{stars}\n{stars}\n      [Vantle {tag}]      {text}\n{stars}\n{stars}\n";
    }
}
