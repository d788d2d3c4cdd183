namespace Lexhaven.Game.Plugins;

// TODO(Plugins): Decode.
/// <summary>The account that a social login reports.</summary>
public sealed class UserInfo
{
    public string? userId;
    public string? userName;
    public string? userToken;
    public string? email;
    public int status;
    public int[]? userPermissions;
    public string? appleIdentityToken;
    public string? appleAuthorizationCode;
}
