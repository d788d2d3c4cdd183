using System.Globalization;
using KorvelSDK.Network.API.Protocol;

namespace Tamsel;

/// <summary>The conversation with support that goes through the game server.</summary>
public sealed class ContactUsModel : Manager<ContactUsModel>
{
    public SListUserComplainMessage? MessageList { get; private set; }

    /// <summary>The message last handed to the server, whatever came of it.</summary>
    public UserComplainMessage? TempSendMessage { get; private set; }

    public void GetMessageList(Action? resultCB, Action? errorCB) =>
        APIManager.Instance.Send<CListUserComplainMessage, SListUserComplainMessage>(
            new CListUserComplainMessage(),
            reply =>
            {
                MessageList = reply;
                resultCB?.Invoke();
            },
            (errno, errmsg, _) =>
            {
                errorCB?.Invoke();
                DebugUtil.LogError("ContactUs get messageList failed errno = {0} errmsg = {1}", errno, errmsg);
            }
        );

    public void SenMyMessage(string message, Action? resultCB, Action? errorCB) =>
        APIManager.Instance.Send<CSendUserComplainMessage, SSendUserComplainMessage>(
            new CSendUserComplainMessage { Message = TempSendMessage = Compose(message) },
            _ => resultCB?.Invoke(),
            (errno, errmsg, _) =>
            {
                DebugUtil.LogError("ContactUs send message failed errno = {0} errmsg = {1}", errno, errmsg);
                errorCB?.Invoke();
            }
        );

    public static long GetTimeStamp() => Clock.UnixMilliseconds;

    /// <summary>A time that no calendar holds shows as the nearest that one does.</summary>
    public static DateTime GetDateTime(long milliseconds) =>
        DateTime.UnixEpoch.AddMilliseconds(
            Math.Clamp(milliseconds, 0, DateTimeOffset.MaxValue.ToUnixTimeMilliseconds())
        );

    public static string GetDateTimeString(DateTime utc) =>
        Clock.ToLocal(utc).ToString("yyyy-MM-dd  HH:mm:ss", CultureInfo.InvariantCulture);

    public static string GetDateByTimeStamp(long milliseconds) => GetDateTimeString(GetDateTime(milliseconds));

    public void ForceInit() { }

    private static UserComplainMessage Compose(string text) =>
        new()
        {
            PlayerId = Saved.Common.PlayerId,
            Message = text,
            MessageType = UserComplainMessage.Types.MessageType.Complain,
            CreatedAt = (ulong)GetTimeStamp(),
            RevenueUsdCents = Saved.Common.RevenueUSDCents,
            LastLevel = (uint)MUserInfoManager.Instance.GetLevel(),
            DeviceType = DeviceHelper.GetDeviceType(),
            DeviceModel = DeviceHelper.GetDeviceModel(),
            DeviceMemory = DeviceHelper.GetTotalMemory().ToInvariant(),
            NetworkType = DeviceHelper.GetNetworkStatus().ToString(),
            ResVersion = Saved.Common.ResVersion ?? "",
            NativeVersion = KorvelNativeBridge.GetVersionCode().ToInvariant(),
            Platform = DeviceHelper.GetPlatform(),
        };
}
