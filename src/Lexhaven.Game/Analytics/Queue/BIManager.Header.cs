/*
 * Gathers the header that travels with an analytics record. getCommon fills in the version,
 * network and save fields, then passes the same object to DescribePlayer and DescribeDevice for
 * the rest. SendEvent calls it while queuing, so the header shows the state at the time of the
 * event and not at the time of sending.
 */
using KorvelSDK.Network.API.Protocol;
using Header = KorvelSDK.Network.API.Protocol.BiEvent.Types.Common;

namespace Lexhaven.Game.Analytics;

public sealed partial class BIManager
{
    /// <summary>The player, the device and the save as they are now; null until the profile is loaded.</summary>
    public Header? getCommon()
    {
        var storage = StorageManager.Instance;
        // A null here does not stop the event: it is queued without a header, and SendBatch asks
        // again when it takes the record out, so such a header shows that later moment.
        if (!storage.Inited || storage.FindStorage<StorageCommon>() is not { } saved)
            return null;

        var header = new Header
        {
            Environment = "prod",
            ClientVersion = KorvelNativeBridge.GetVersionCode().ToInvariant(),
            ResourceVersion = saved.ResVersion,
            CreatedAt = APIManager.Instance.GetServerTime(),
            HasNetwork = APIManager.Instance.HasNetwork,
            Abtests = ChangeableConfig.Instance.GetGroups(),
            LocalVersion = storage.LocalVersion,
            RemoteVersionAck = storage.RemoteVersionACK,
            RemoteVersionLocal = storage.RemoteVersionSYN,
        };
        DescribePlayer(header, saved);
        DescribeDevice(header, saved);
        return header;
    }

    /// <summary>
    /// Protobuf's string setters throw on null, so the saved texts copied here and in
    /// DescribeDevice must be empty, not null, when unknown.
    /// </summary>
    private static void DescribePlayer(Header header, StorageCommon saved)
    {
        var account = AccountManager.Instance;
        header.HasLogin = account.HasLogin;
        // Facebook is tested first: an account bound to both Facebook and an email address counts
        // as Facebook, and a guest has neither.
        header.PlayerType =
            account.HasBindFacebook ? PlayerType.Facebook
            : account.HasBindEmail ? PlayerType.Email
            : PlayerType.Guest;
        header.PlayerId = saved.PlayerId;
        header.PlayerName = saved.Name;
        header.PlayerEmail = saved.Email;
        header.FacebookId = saved.FacebookId;
        header.FacebookName = saved.FacebookName;
        header.FacebookEmail = saved.FacebookEmail;
        header.InstalledAt = saved.InstalledAt;
        header.RevenueUsdCents = saved.RevenueUSDCents;
    }

    private static void DescribeDevice(Header header, StorageCommon saved)
    {
        header.Adid = saved.Adid;
        header.Idfa = saved.Idfa;
        header.AdjustId = saved.AdjustId;
        header.DeviceCountry = saved.Country;
        // A saved time zone wins over the device's present one, which is asked for only while the
        // saved text is empty.
        header.DeviceTimezone = saved.TimeZone is "" ? DeviceHelper.GetTimezone() : saved.TimeZone;
        header.Platform = DeviceHelper.GetPlatform();
        header.DeviceId = DeviceHelper.GetDeviceId();
        header.DeviceOsName = DeviceHelper.GetOSName();
        header.DeviceOsVersion = DeviceHelper.GetOSVersion();
        header.DeviceScreenResolution = DeviceHelper.GetResolution();
        header.DeviceLanguage = DeviceHelper.GetLanguage();
        header.DeviceMemory = DeviceHelper.GetTotalMemory().ToInvariant();
        header.DeviceModel = DeviceHelper.GetDeviceModel();
        header.DeviceType = DeviceHelper.GetDeviceType();
        header.NetworkType = DeviceHelper.GetNetworkStatus().ToString();
        header.Ip = DeviceHelper.GetLocalIp();
    }
}
