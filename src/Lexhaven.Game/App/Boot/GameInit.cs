namespace DecorationProj;

/// <summary>Makes the game ready to play once its resources are current. A failed step never stops the next.</summary>
public sealed class GameInit
{
    private static readonly PerRun<GameInit> _instance = new(() => new GameInit());
    private static readonly PerRun<string> advertisingId = new(() => "");
    private static readonly PerRun<bool> clientInited = new();

    private GameInit() => Utils.GetADIDByPlatformAsync(GetID);

    public static GameInit instance => _instance.Value;
    public static ref string AdvertisingId => ref advertisingId.Value;

    /// <summary>Whether the sequence has run since the game started.</summary>
    public static ref bool ClientInited => ref clientInited.Value;

    /// <param name="completed">Called with false before any work, whatever comes of it.</param>
    public void InitAll(Action<bool>? completed)
    {
        Log.Guard(ScenesInit.FailureLabel, () => InitConfigs(completed));
        Log.Guard(ScenesInit.FailureLabel, InitLocale);
        Log.Guard(ScenesInit.FailureLabel, WordInit.InitWord);
        InitSDKAndIAP();
    }

    private static void GetID(string id, bool trackingEnabled, string error) => AdvertisingId = id;

    // Tables are read when first asked for, so there is nothing to load.
    private static void InitConfigs(Action<bool>? completed) => completed?.Invoke(false);

    private static void InitLocale() => LocaleConfigManager.Instance.InitLocaleConfig();

    private static void InitSDKAndIAP()
    {
        Log.Guard(ScenesInit.FailureLabel, InitSDK);
        Log.Guard("IAP init有异常：", InitIAP);
    }

    private static void InitSDK()
    {
        SDK.GetInstance().Initialize(false);
        FurlaneCommon.Instance.UpdateAdConfigs(null);
        PromotionManager.Instance.RequestPromotionConfig();
    }

    private static void InitIAP() =>
        SDK.GetInstance()
            .iapManager?.Init(TableManager.Instance.GetTable<TableShop>().ConvertAll(row => row.product_id));
}
