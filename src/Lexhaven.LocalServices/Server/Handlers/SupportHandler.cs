/*
 * Saves what a player writes to support and lists it back. Send copies the client's message,
 * overwrites the fields that the server decides, and stores the result as protobuf bytes. List
 * parses those bytes again and returns the player's messages in the order of their row ids.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Keeps the messages that a player writes to support.</summary>
internal sealed class SupportHandler(Database database, TimeProvider time) : IHandler
{
    public void Map(Routes routes)
    {
        routes.ForPlayer<CSendUserComplainMessage>("POST", "/api/user_complain", Send);
        routes.ForPlayer<CListUserComplainMessage>("GET", "/api/user_complain", List);
    }

    private SSendUserComplainMessage Send(long player, CSendUserComplainMessage request)
    {
        // One pattern refuses both a request without a message and a message without text, and
        // leaves sent non-null for the copy below.
        if (request.Message is not { Message: not "" } sent)
            throw new Refusal(ErrorCode.ParameterError, "no message");

        // Who wrote it, and when, is not for the sender to say.
        var message = new UserComplainMessage(sent)
        {
            PlayerId = (ulong)player,
            MessageType = UserComplainMessage.Types.MessageType.Complain,
            CreatedAt = (ulong)time.Millis(),
        };
        // The player is stored beside the bytes as well as inside them, so that List can select
        // rows without parsing them.
        database.Execute(
            "INSERT INTO support_messages (player, message) VALUES (?1, ?2)",
            player,
            message.ToByteArray()
        );
        return new SSendUserComplainMessage();
    }

    private SListUserComplainMessage List(long player, CListUserComplainMessage request)
    {
        var messages = database.Query(
            "SELECT message FROM support_messages WHERE player = ?1 ORDER BY id",
            row => UserComplainMessage.Parser.ParseFrom((byte[])row[0]),
            player
        );
        return new SListUserComplainMessage { Messages = { messages } };
    }
}
