/*
 * Turns a login request into a session and a reply that describes it. LogIn picks the way in: a
 * refresh token goes straight to Sessions, while a social token or a checked device id is first
 * resolved to a player, created if need be, for whom a session is opened. The player's bound
 * account, if there is one, is then read back for the reply.
 */
using System.Security.Cryptography;
using System.Text;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Logs a player in by refresh token, social account or device.</summary>
internal sealed class LoginHandler(Players players, Sessions sessions, ServerSettings settings) : IHandler
{
    public void Map(Routes routes) => routes.ForAnyone<CLogin>("POST", "/api/account/login", LogIn);

    private SLogin LogIn(CLogin request)
    {
        // The first match wins, so a refresh token outranks a social one sent with it. The device
        // id is demanded in each case, as ByAccount may need it too.
        var session = request switch
        {
            { DeviceId: "" } => throw new Refusal(ErrorCode.ParameterError, "no device id"),
            { RefreshToken: not "" } => sessions.Refresh(request.RefreshToken),
            { FacebookToken: not "" } => sessions.Open(ByAccount(request)),
            _ => sessions.Open(ByDevice(request)),
        };
        var account = players.AccountOf(session.Player);
        return new SLogin
        {
            PlayerId = (ulong)session.Player,
            Token = session.Token,
            RefreshToken = session.RefreshToken,
            Expire = (ulong)Sessions.TokenLifetime.TotalMilliseconds,
            Timestamp = (ulong)settings.Time.Millis(),
            GroupId = request.GroupId,
            FacebookId = account?.Id ?? "",
            FacebookName = account?.Name ?? "",
            FacebookEmail = account?.Email ?? "",
        };
    }

    private long ByDevice(CLogin request)
    {
        // Compared before the lookup, so a wrong checksum creates no player.
        var checksum = SHA1.HashData(Encoding.UTF8.GetBytes(request.DeviceId + settings.Secret));
        if (!Secrets.Match(request.Checksum, Convert.ToHexStringLower(checksum)))
            throw new Refusal(ErrorCode.ChecksumError, "wrong checksum");

        return players.OfDevice(request.DeviceId) ?? players.Create(request.DeviceId);
    }

    private long ByAccount(CLogin request)
    {
        var account = SocialAccount.FromToken(request.FacebookToken, settings.Secret);
        if (players.OfAccount(account) is { } owner)
            return owner;

        // A guest who connects while logged out keeps their progress.
        var player = players.OfDevice(request.DeviceId) ?? players.Create(request.DeviceId);
        // The device's player already has a different account, which must not be replaced. The new
        // player gets no device id, as that column is unique and the id stays with the first.
        if (players.AccountOf(player) is not null)
            player = players.Create(deviceId: null);
        players.SetAccount(player, account);
        return player;
    }
}
