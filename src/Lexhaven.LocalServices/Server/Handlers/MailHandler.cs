/*
 * Lists the mails that a player can still claim, and records each claim. Both requests go through
 * Unclaimed, which takes the mails on offer and leaves out the ids that claimed_mail holds for the
 * player. A claim is therefore accepted only for a mail that the list would show at that moment.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>A player's mailbox: the catalog's mails that they have not claimed yet.</summary>
internal sealed class MailHandler(Database database, Players players, ServerCatalog catalog) : IHandler
{
    public void Map(Routes routes)
    {
        routes.ForPlayer<CListMail>("GET", "/api/mail", List);
        routes.ForPlayer<CClaimMail>("POST", "/api/mail/claim", Claim);
    }

    private SListMail List(long player, CListMail request) => new() { Mails = { Unclaimed(player) } };

    // The client pays on every accepted claim, so a second one must be refused.
    private SClaimMail Claim(long player, CClaimMail request)
    {
        if (!Unclaimed(player).Any(mail => mail.MailId == request.MailId))
            throw new Refusal(ErrorCode.HomeNoMailError, "no such mail");

        database.Execute("INSERT INTO claimed_mail VALUES (?1, ?2)", player, request.MailId);
        return new SClaimMail { MailId = request.MailId };
    }

    private IEnumerable<Mail> Unclaimed(long player)
    {
        var claimed = database.Query(
            "SELECT mail_id FROM claimed_mail WHERE player = ?1",
            row => row.GetString(0),
            player
        );
        // The binding mails follow the account bound right now. A player who unbinds no longer
        // sees the unclaimed ones, while ids already claimed stay stored and remain hidden after a
        // new binding.
        var offered = players.AccountOf(player) is null ? catalog.Mails : catalog.Mails.Concat(catalog.BindingMails);
        return offered.Where(mail => !claimed.Contains(mail.MailId));
    }
}
