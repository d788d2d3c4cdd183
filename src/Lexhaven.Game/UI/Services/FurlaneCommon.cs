namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>Where every feature finds analytics, audio, the common pop-ups, the ad rules and the platform.</summary>
public sealed partial class FurlaneCommon
{
    // The boot fills all six slots before anything else runs.
    public FurlaneBIBase m_BI = null!;
    public FurlaneMusicBase m_Music = null!;
    public FurlaneUIBase m_UI = null!;
    public FurlaneAdBase m_Ads = null!;
    public FurlaneItemBase m_Item = null!;
    public FurlaneUtilsBase m_Utils = null!;

    private static readonly PerRun<FurlaneCommon> instance = new(() => new FurlaneCommon());

    public static FurlaneCommon Instance => instance.Value;

    /// <summary>The level number that analytics sees: in the treasure challenge, that of its current level.</summary>
    public static int ReportedLevel =>
        GameTreasureMgr.Instance is { IsTreasureMode: true } treasure
            ? treasure.getLevel(treasure.GetTreasureLevel())
            : MUserInfoManager.Instance.GetLevel();

    /// <summary>Hands a moment to the analytics hook.</summary>
    public static void Report(FurlanePos pos, params object?[] parameters) =>
        Instance.m_BI.BIListening(new FurlanePosData(pos, parameters));

    /// <summary>Plays a sound of the sound table at the global volume.</summary>
    public static void PlaySound(int id) => Instance.m_Music.PlaySound(id, 0);

    /// <summary>Fills the slot whose base is the given type or its direct parent.</summary>
    public void SetInstances(Type type, object hook)
    {
        Fill(ref m_BI);
        Fill(ref m_Music);
        Fill(ref m_UI);
        Fill(ref m_Ads);
        Fill(ref m_Item);
        Fill(ref m_Utils);

        void Fill<T>(ref T slot)
            where T : class
        {
            if (type == typeof(T) || type.BaseType == typeof(T))
                slot = (hook as T)!;
        }
    }

    public static void InvokeDecoCommonPosEvent(FurlanePos pos) => Report(pos);

    public static void InvokeMatchBI(FurlanePos pos) => Report(pos, ReportedLevel);

    public static void OnNotify() => DebugUtil.Log("onnotify!!!");

    public static void CleanResources()
    {
        Instance.m_Music.ClearMusicPool();
        ResourcesManager.Instance.Clear();
        ResourcesManager.Instance.UnLoadAllCache();
    }

    public static void OpenAppStore() => AppLinks.OpenUrl("market://details?id=" + AppLinks.PackageName);

    public static bool If_iPhoneX_Device() => false;

    /// <summary>The store's price text for a row of the shop table; empty while the store does not know it.</summary>
    public static string GetLocalePriceStringByID(int id)
    {
        var productId = TableManager.Instance.GetTableByID<TableShop>(id)?.product_id;
        if (string.IsNullOrEmpty(productId))
        {
            DebugUtil.LogError("Get Locale Price By ID Error, ID is:" + id);
            return "";
        }

        return SDK.GetInstance().iapManager?.FindProduct(productId)?.Price?.Text ?? "";
    }
}
