using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>
/// An account of the simulated social login. With no outside service to ask, its access token is the account itself,
/// signed with the API secret.
/// </summary>
public sealed record SocialAccount(string Id, string Name, string Email)
{
    public string IssueToken(string secret)
    {
        var claims = string.Join(',', new[] { Id, Name, Email }.Select(Uri.EscapeDataString));
        return $"{claims}:{Secrets.Sign(claims, secret)}";
    }

    internal static SocialAccount FromToken(string token, string secret)
    {
        if (
            token.Split(':') is [var claims, var signature]
            && Secrets.Match(signature, Secrets.Sign(claims, secret))
            && claims.Split(',').Select(Uri.UnescapeDataString).ToArray() is [not "" and var id, var name, var email]
        )
            return new SocialAccount(id, name, email);

        throw new Refusal(ErrorCode.FacebookAuthExpireError, "social token refused");
    }
}
