/*
 * Copies platform, device, attribution and app-version facts into StorageCommon. Once Init is
 * done, OnUpdate calls RefreshIfDue every frame, which calls UpdateStorageCommon when its growing
 * interval has passed; a direct call to UpdateStorageCommon leaves that timer alone. Facts that go
 * through Keep stay once filled, while the platform and the app version are written on every pass.
 */
namespace Lexhaven.Game.Save;

// Keeps the account record's device facts current: often at first, while the outside services are still starting.
public sealed partial class StorageManager
{
    private const float RefreshIntervalMax = 64;

    private float refreshInterval = 1;
    private float refreshTick;

    public void UpdateStorageCommon()
    {
        if (FindStorage<StorageCommon>() is not { } common)
            return;
        common.Platform = (int)DeviceHelper.GetPlatform();
        if (SDK.GetInstance().adjustPlugin is { } attribution)
            ExchangeWith(attribution, common);
        common.DeviceType = Keep(common.DeviceType, DeviceHelper.GetDeviceType);
        common.DeviceModel = Keep(common.DeviceModel, DeviceHelper.GetDeviceModel);
        common.DeviceMemory = Keep(common.DeviceMemory, () => DeviceHelper.GetTotalMemory().ToInvariant());
        NoteAppVersion(common);
    }

    private void RefreshIfDue()
    {
        refreshTick += Time.Delta;
        if (refreshTick <= refreshInterval)
            return;
        refreshTick = 0;
        // Doubles the wait up to the cap: passes come about 1, 3, 7, 15, 31, 63 and 127 seconds
        // in, then about every 64.
        refreshInterval = Math.Min(2 * refreshInterval, RefreshIntervalMax);
        UpdateStorageCommon();
    }

    private static void ExchangeWith(AdjustPlugin attribution, StorageCommon common)
    {
        common.AdjustId = Keep(common.AdjustId, attribution.GetTrackeeID);
        common.InviteCode = Keep(common.InviteCode, attribution.GetInviteCode);
        common.Idfa = Keep(common.Idfa, attribution.GetIdfa);
        if (common.PlayerId != 0)
            attribution.SetSessionParameter("playerId", common.PlayerId.ToInvariant());
        if (common.FirebaseInstanceId != "")
            attribution.SetPushToken(common.FirebaseInstanceId);
    }

    private static void NoteAppVersion(StorageCommon common)
    {
        var (known, running) = (common.NaviveVersion, KorvelNativeBridge.GetVersionCode().ToInvariant());
        // An empty stored version means that none was noted yet, so the first pass raises nothing.
        // The event goes out before the record takes the new version.
        if (known != "" && known != running)
            KorvelSDK.EventManager.Instance.Trigger<NativeVersionChanged>().Data(known, running).Trigger();
        common.NaviveVersion = running;
    }

    /// <summary>
    /// Fetches only while the stored text is empty; a null answer becomes empty text, so the next
    /// pass asks again.
    /// </summary>
    private static string Keep(string stored, Func<string?> fetch) => stored != "" ? stored : fetch() ?? "";
}
