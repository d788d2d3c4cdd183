using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

public enum NetworkReachability
{
    NotReachable,
    CarrierData,
    LocalArea,
}

// TODO(Net): the server client.
public sealed class APIManager : Manager<APIManager>
{
    public bool HasNetwork => Http.HasNetwork;

    public NetworkReachability GetNetworkStatus() =>
        HasNetwork ? NetworkReachability.LocalArea : NetworkReachability.NotReachable;

    public ulong GetServerTime() => DeviceHelper.CurrentTimeMillis();

    public void Send<TRequest, TReply>(
        TRequest request,
        Action<TReply> onReply,
        Action<ErrorCode, string, TReply?> onError
    ) => onError((ErrorCode)1, "There is no server client.", default);
}
