/*
 * Runs the game's socket channel against a scripted server and checks both ends of the talk. The
 * test stages Converse behind a WebSocket upgrade, opens the channel through InitWebsocket and
 * pumps frames with Until while the server follows its fixed script. Converse notes in heard what
 * the client sends, and the test gathers replies and pushes in received. The script is strictly
 * ordered: each Hear waits for the client's answer to what was said before it.
 */
using System.Net.WebSockets;
using System.Text;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Lexhaven.Tests.Net;

public class SocketChannelTests
{
    /// <summary>
    /// Both directions of the binary frames use this key: Attach encrypts with it, and Converse
    /// decrypts the request with it.
    /// </summary>
    private static readonly byte[] Key = Encoding.UTF8.GetBytes(NetGame.Secret);

    [Fact]
    public void Once_started_the_socket_carries_a_request_and_a_push_and_reports_its_end()
    {
        using var game = new NetGame().LoggedIn();
        List<string> heard = [];
        var upgrade = new WebSocketMiddleware(
            context => Converse(context, heard),
            Options.Create(new WebSocketOptions()),
            NullLoggerFactory.Instance
        );
        game.Server.Stage("/socket.io/", (context, _) => upgrade.Invoke(context));
        var (connected, disconnected) = (game.Collect<SocketIOConnected>(), game.Collect<SocketIODisconnected>());
        List<string> received = [];
        game.Api.OnPush<SClaimMail>(push => received.Add(push.MailId));
        ConfigurationController.Instance.Socket_IO_Enabled = true;

        game.Api.InitWebsocket();
        Until(game, () => connected.Count == 1);
        // Switched off once the connection stands. The request below still goes over the open
        // socket, as its 451-0 entry in heard shows.
        ConfigurationController.Instance.Socket_IO_Enabled = false;
        game.Api.Send<CGetConfig, SGetConfig>(new() { Route = "ads" }, reply => received.Add(reply.Config.Json), null);
        // Waits for the end of the connection as well as for both messages, so heard is complete
        // before it is compared.
        Until(game, () => disconnected.Count == 1 && received.Count == 2);

        Assert.Equal(
            [game.Account.Token!, "40", "3", """451-0["CGetConfig",{"_placeholder":true,"num":0},false]""", "ads"],
            heard
        );
        // Reply and push may be handled in either order. False sorts before true, so "pushed"
        // comes first and "{}" second.
        Assert.Equal(["pushed", "{}"], received.OrderBy(text => text == "{}"));
        Assert.False(game.Api.WebsocketConnted);
    }

    // Frames do not wait for a socket as they do for HTTP, so they take no game time here.
    private static void Until(NetGame game, Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // The condition can only come true through frames, so each poll runs one.
                    game.Frame(0);
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            )
        );

    private static async Task Converse(HttpContext context, List<string> heard)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        Task Say(string text) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default(CancellationToken));
        Task Attach(IMessage message) =>
            socket.SendAsync(
                RC4.Encrypt(Key, message.ToByteArray()),
                WebSocketMessageType.Binary,
                true,
                default(CancellationToken)
            );
        // Takes one receive of at most 1024 bytes, so a longer message would come back cut.
        async Task<byte[]> Hear()
        {
            var buffer = new byte[1024];
            return buffer[..(await socket.ReceiveAsync(buffer, default)).Count];
        }

        heard.Add($"{context.Request.Query["x-token"]}");
        await Say("""0{"sid":"a"}""");
        heard.Add(Encoding.UTF8.GetString(await Hear()));
        // An Engine.IO ping, which the client has to answer with the pong "3".
        await Say("2");
        heard.Add(Encoding.UTF8.GetString(await Hear()));
        await Say("""40{"sid":"b"}""");
        heard.Add(Encoding.UTF8.GetString(await Hear()));
        // The request's body follows its 451-0 text as a binary frame of its own, which fills
        // placeholder 0.
        heard.Add(CGetConfig.Parser.ParseFrom(RC4.Decrypt(Key, await Hear())).Route);
        // In Socket.IO framing 4 is a message, 6 a binary acknowledgement, 1 the number of
        // attachments and the last 0 the id of the request answered. The push below is a binary
        // event, type 5, and carries no id.
        await Say("""461-0["0","",{"_placeholder":true,"num":0}]""");
        await Attach(new SGetConfig { Config = new() { Json = "{}" } });
        await Say("""451-["/push","SClaimMail",{"_placeholder":true,"num":0}]""");
        await Attach(new SClaimMail { MailId = "pushed" });
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }
}
