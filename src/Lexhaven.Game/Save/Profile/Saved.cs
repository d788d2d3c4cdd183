namespace Lexhaven.Game.Save;

/// <summary>Short ways to the records of the save profile.</summary>
public static class Saved
{
    public static StorageCommon Common => StorageManager.Instance.GetStorage<StorageCommon>();
    public static StorageDeco Deco => StorageManager.Instance.GetStorage<StorageDeco>();
    public static StorageWord Word => StorageManager.Instance.GetStorage<StorageWord>();

    public static StorageFurlaneCommonProtect Wallet =>
        StorageManager.Instance.GetStorage<StorageFurlaneCommonProtect>();

    /// <summary>The wallet of older versions, which still holds the two lives timers.</summary>
    public static StorageFurlaneCommon OldWallet => StorageManager.Instance.GetStorage<StorageFurlaneCommon>();

    /// <summary>The state that the features share. The root record of this type holds only the piggy bank.</summary>
    public static StorageCommonData CommonData => Deco.CommonData;

    /// <summary>The local date, as the daily counters are keyed by it.</summary>
    public static string Today => Clock.Now.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);
}
