/*
 * Sets the contract of a social login: services supply the abstract operations, while the virtual
 * ones throw until a service overrides them, so check for support before calling those.
 */
namespace Vantle;

/// <summary>A social login service. Its results come through a <see cref="UserLoginDispatcher"/>.</summary>
public abstract class IUserLogin : IServiceProvider
{
    public abstract bool CheckLoggedIn();
    public abstract UserInfo? GetUserInfo();
    public abstract void Login(int[]? permissions);
    public abstract void ReauthToken(int[]? permissions);
    public abstract void Logout();

    /// <summary>
    /// Derived from GetUserInfo, so a service without an account reports kLoginStatusUnknown.
    /// </summary>
    public int GetUserLoginStatus() => GetUserInfo()?.status ?? Constants.kLoginStatusUnknown;

    public virtual void RefreshUserInfo() => throw new NotImplementedException();

    public virtual void ChangePermission(int[]? permissions) => throw new NotImplementedException();

    public virtual void LogAdEvent(AD_Type adType, AD_Event_Type eventType) => throw new NotImplementedException();

    protected static SDKError Success => new(Constants.kErrorSuccess, 0, "");
}
