namespace Lexhaven.Game.Core;

/// <summary>The server environment that a build talks to.</summary>
public enum VersionStatus
{
    RELEASE,
    DEBUG,
    LOCAL,
}

/// <summary>The build's settings: servers, secrets and keys. Read from the package and never written.</summary>
public sealed class ConfigurationController
{
    public const string ConfigurationControllerPath = "Settings/ConfigurationController";

    private static readonly PerRun<ConfigurationController> instance = new(Load);

    public VersionStatus version = VersionStatus.DEBUG;
    public string API_Config_Class_Name = "";
    public string API_Server_URL_Release = "";
    public string API_Server_Secret_Release = "";
    public int API_Server_Timeout_Release = 15;
    public string API_Server_URL_Beta = "";
    public string API_Server_Secret_Beta = "";
    public int API_Server_Timeout_Beta = 15;
    public bool Socket_IO_Enabled;
    public string Res_Server_URL_Release = "";
    public string Res_Server_URL_Beta = "";
    public string UPDATE_URL = "";
    public string PrivacyPolicyURL = "";

    // Stored profiles can be read only with this pair, given in hexadecimal.
    public string ProfileKey = "";
    public string ProfileIV = "";

    /// <summary>The 16 characters under which packaged files are enciphered.</summary>
    public string ContentKey = "";
    public string _AesKey = "";
    public string _RC4Key = "";

    // What the social login asks for.
    public bool kUserPermissionLoginToken = true;
    public bool kUserPermissionBasicInfo = true;
    public bool kUserPermissionPublish;
    public bool kUserPermissionFriendList = true;

    // For packaging the phone builds; the game itself reads none of them.
    public bool AndroidKeyStoreUseConfiguration;
    public string AndroidKeyStorePath = "";
    public string AndroidKeyStorePass = "";
    public string AndroidKeyStoreAlias = "";
    public string AndroidKeyStoreAliasPass = "";
    public bool iOSAddPushNotification;
    public bool iOSAddSignInWithApple;
    public string AESToolPath = "";
    public bool DebugBuildAppBundle;
    public bool ReleaseBuildAppBundle;

    /// <exception cref="FileNotFoundException">The package lacks the settings; the next call tries again.</exception>
    public static ConfigurationController Instance => instance.Value;

    public string APIServerURL => IsRelease ? API_Server_URL_Release : API_Server_URL_Beta;
    public string APIServerSecret => IsRelease ? API_Server_Secret_Release : API_Server_Secret_Beta;
    public int APIServerTimeout => IsRelease ? API_Server_Timeout_Release : API_Server_Timeout_Beta;
    public string ResServerURL => IsRelease ? Res_Server_URL_Release : Res_Server_URL_Beta;
    public bool BuildAppBundle => IsRelease ? ReleaseBuildAppBundle : DebugBuildAppBundle;
    public string APIConfigClassName => API_Config_Class_Name;
    public bool SocketIOEnabled => Socket_IO_Enabled;

    private bool IsRelease => version == VersionStatus.RELEASE;

    /// <summary>The settings as they were packaged, whatever servers the host chose.</summary>
    public static ConfigurationController ReadPackaged() =>
        PackagedSettings<ConfigurationController>.Read(ConfigurationControllerPath);

    private static ConfigurationController Load()
    {
        var settings = ReadPackaged();
        if (Host.Current.Find<ServerAddresses>() is { } addresses)
        {
            settings.API_Server_URL_Release = settings.API_Server_URL_Beta = addresses.Api;
            settings.Res_Server_URL_Release = settings.Res_Server_URL_Beta = addresses.Resources;
        }
        return settings;
    }
}
