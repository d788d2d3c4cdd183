/*
 * Hands web socket messages between a polling caller and a background task. The constructor starts
 * that task at once: it connects, then runs a read loop and a write loop side by side. Each
 * direction has its own unbounded channel, so sending and receiving return without waiting, and
 * frames sent before the connection is up stay queued.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Lexhaven.Engine;

public readonly record struct WebSocketFrame(byte[] Bytes, bool IsText);

/// <summary>A web socket that works on other threads and is polled from the main one.</summary>
public sealed class WebSocketLink : IDisposable
{
    private const int PieceSize = 16 * 1024;

    private readonly Channel<WebSocketFrame> incoming = Channel.CreateUnbounded<WebSocketFrame>();
    private readonly Channel<WebSocketFrame> outgoing = Channel.CreateUnbounded<WebSocketFrame>();
    private readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    private readonly Task worker;

    public WebSocketLink(Uri address) => worker = Task.Run(() => Work(address));

    /// <summary>True once the link has ended or could not be made. What arrived before can still be received.</summary>
    public bool IsClosed => worker.IsCompleted;

    public void Send(string text) => outgoing.Writer.TryWrite(new(Encoding.UTF8.GetBytes(text), IsText: true));

    public void Send(byte[] bytes) => outgoing.Writer.TryWrite(new(bytes, IsText: false));

    public bool TryReceive(out WebSocketFrame frame) => incoming.Reader.TryRead(out frame);

    public void Dispose()
    {
        // The write loop waits on this channel when idle, so completing it lets the loop end.
        outgoing.Writer.TryComplete();
        socket.Dispose();
    }

    private async Task Work(Uri address)
    {
        await socket.ConnectAsync(address, CancellationToken.None);
        // Either loop ending completes the worker and so turns IsClosed true. WhenAny does not
        // rethrow a loop's failure, while a failed connect faults the worker, which also counts as
        // completed.
        await Task.WhenAny(Read(), Write());
    }

    private async Task Read()
    {
        var piece = new byte[PieceSize];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(piece, CancellationToken.None) is { CloseStatus: null } result)
        {
            message.Write(piece, 0, result.Count);
            if (!result.EndOfMessage)
                continue;

            // ToArray copies, so the stream can be emptied and reused. A 40 KB message takes at
            // least three pieces but is queued once, whole.
            incoming.Writer.TryWrite(new(message.ToArray(), result.MessageType == WebSocketMessageType.Text));
            message.SetLength(0);
        }
    }

    private async Task Write()
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync())
        {
            var type = frame.IsText ? WebSocketMessageType.Text : WebSocketMessageType.Binary;
            await socket.SendAsync(frame.Bytes, type, endOfMessage: true, CancellationToken.None);
        }
    }
}
