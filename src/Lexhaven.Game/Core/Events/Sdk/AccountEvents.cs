namespace Lexhaven.Game.Core;

/// <summary>A login succeeded.</summary>
public sealed class LoginEvent : Subject<LoginEvent>;

/// <summary>The account was logged in on another device.</summary>
public sealed class AccountLoginOtherDeviceEvent : Subject<AccountLoginOtherDeviceEvent>
{
    public AccountLoginOtherDeviceEvent Data() => this;
}

/// <summary>The attribution service's device id changed.</summary>
public sealed class AdjustIdUpdatedEvent : Subject<AdjustIdUpdatedEvent>;

/// <summary>The push token arrived.</summary>
public sealed class FirebaseInstanceIdReceived : Subject<FirebaseInstanceIdReceived>
{
    public string FirebaseInstanceId = "";

    public FirebaseInstanceIdReceived Data(string id)
    {
        FirebaseInstanceId = id;
        return this;
    }
}

/// <summary>A social request failed, so its token may need renewing.</summary>
public sealed class ReauthFacebookAccessTokenComfirmEvent : Subject<ReauthFacebookAccessTokenComfirmEvent>;

/// <summary>The social token is about to be renewed.</summary>
public sealed class ReauthFacebookAccessTokenPopEvent : Subject<ReauthFacebookAccessTokenPopEvent>;

/// <summary>The social token was renewed.</summary>
public sealed class ReauthFacebookAccessTokenSuccessEvent : Subject<ReauthFacebookAccessTokenSuccessEvent>;

/// <summary>The social token could not be renewed.</summary>
public sealed class ReauthFacebookAccessTokenFailureEvent : Subject<ReauthFacebookAccessTokenFailureEvent>;

/// <summary>Access to social data is about to be renewed.</summary>
public sealed class ReauthFacebookDataAccessPopEvent : Subject<ReauthFacebookDataAccessPopEvent>;

/// <summary>Access to social data was renewed.</summary>
public sealed class ReauthFacebookDataAccessSuccessEvent : Subject<ReauthFacebookDataAccessSuccessEvent>;

/// <summary>Access to social data could not be renewed.</summary>
public sealed class ReauthFacebookDataAccessFailureEvent : Subject<ReauthFacebookDataAccessFailureEvent>;

/// <summary>The socket transport connected.</summary>
public sealed class SocketIOConnected : Subject<SocketIOConnected>;

/// <summary>The socket transport disconnected.</summary>
public sealed class SocketIODisconnected : Subject<SocketIODisconnected>;

/// <summary>The socket transport failed.</summary>
public sealed class SocketIOError : Subject<SocketIOError>;
