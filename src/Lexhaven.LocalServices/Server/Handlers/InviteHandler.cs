using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Notes who invited a player. The client reports it at every level, so only the first report counts.</summary>
internal sealed class InviteHandler(Database database) : IHandler
{
    public void Map(Routes routes) => routes.ForPlayer<CInviteFinished>("POST", "/api/account/invite_finished", Finish);

    private SInviteFinished Finish(long player, CInviteFinished request)
    {
        database.Execute("INSERT OR IGNORE INTO invites VALUES (?1, ?2)", player, request.InviteCode);
        return new SInviteFinished();
    }
}
