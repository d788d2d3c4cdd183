/*
 * Lets a logged-in player attach the social account that the request's token names, or detach it,
 * with Players keeping the link.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Binds a social account to a player, and unbinds it.</summary>
internal sealed class BindingHandler(Players players, string secret) : IHandler
{
    public void Map(Routes routes)
    {
        routes.ForPlayer<CBindFacebook>("POST", "/api/account/facebook", Bind);
        routes.ForPlayer<CUnbindFacebook>("POST", "/api/account/facebook/logout", Unbind);
    }

    private SBindFacebook Bind(long player, CBindFacebook request)
    {
        var account = SocialAccount.FromToken(request.FacebookToken, secret);
        // The player's own account passes, so binding it again is not refused; another player's is
        // stopped here, before it could clash with the unique facebook_id of the players table.
        if (players.OfAccount(account) is { } owner && owner != player)
            throw new Refusal(ErrorCode.FacebookAlreadyBindedError, "the account belongs to another player");

        players.SetAccount(player, account);
        return new SBindFacebook
        {
            FacebookId = account.Id,
            FacebookName = account.Name,
            FacebookEmail = account.Email,
        };
    }

    private SUnbindFacebook Unbind(long player, CUnbindFacebook request)
    {
        players.SetAccount(player, null);
        return new SUnbindFacebook();
    }
}
