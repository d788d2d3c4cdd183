namespace Lexhaven.Game.Plugins;

// TODO(Plugins): the provider base and the remaining operations.
/// <summary>A social login service. Its results come through a <see cref="UserLoginDispatcher"/>.</summary>
public abstract class IUserLogin
{
    public abstract bool CheckLoggedIn();
    public abstract UserInfo? GetUserInfo();
    public abstract void Login(int[]? permissions);
    public abstract void ReauthToken(int[]? permissions);
    public abstract void Logout();
}
