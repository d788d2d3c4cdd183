/*
 * Speaks a small part of Socket.IO over a WebSocketLink. Emit sends an event with one attachment
 * and stores the handler for its answer under a running id. Poll drains the link: ReceiveText
 * handles the control packets and remembers a data packet, and DispatchIfWhole delivers it once
 * its attachments are in. The half-received packet lives in fields between frames and nothing is
 * locked, so call the members from one thread.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Net;

/// <summary>The arguments of an event or of an acknowledgement, and its first binary attachment.</summary>
internal sealed record SocketIOMessage(JArray Arguments, byte[] Attachment)
{
    /// <summary>
    /// Null when the index is out of range, but the empty text when the argument is a JSON null.
    /// </summary>
    public string? Text(int index) => Arguments.ElementAtOrDefault(index)?.ToString();
}

/// <summary>As much of Socket.IO as the server client needs: one namespace, over a web socket, without reconnecting.</summary>
internal sealed partial class SocketIOClient : IDisposable
{
    private readonly WebSocketLink link;
    private readonly Dictionary<int, Action<SocketIOMessage>> acknowledgements = [];
    private readonly List<byte[]> attachments = [];
    private Match? packet;
    private int nextId;
    private bool ended;

    public SocketIOClient(string url, Dictionary<string, string> query)
    {
        var fields = query.Select(field => $"&{field.Key}={Uri.EscapeDataString(field.Value)}");
        // The url must begin with "http". Swapping those four letters for "ws" turns http into ws
        // and https into wss, because the s stays.
        link = new WebSocketLink(new Uri($"ws{url["http".Length..]}?EIO=4&transport=websocket{string.Concat(fields)}"));
    }

    public required Action OnConnect { get; init; }
    public required Action OnDisconnect { get; init; }
    public required Action OnError { get; init; }
    public required Action<string, SocketIOMessage> OnEvent { get; init; }

    public bool IsConnected { get; private set; }

    public void Emit(string name, byte[] attachment, bool flag, Action<SocketIOMessage> onAcknowledged)
    {
        acknowledgements[nextId] = onAcknowledged;
        var arguments = new JArray(name, new JObject { ["_placeholder"] = true, ["num"] = 0 }, flag);
        // The first call sends 451-0["name",{"_placeholder":true,"num":0},flag]: message 4, binary
        // event 5, one attachment, id 0. The bytes must follow as the next frame, to fill the
        // placeholder.
        link.Send($"451-{nextId++}{arguments.ToString(Formatting.None)}");
        link.Send(attachment);
    }

    /// <summary>Handles what has arrived; all callbacks run from here.</summary>
    public void Poll()
    {
        if (ended)
            return;

        // Read before the loop, so that frames which arrived ahead of the closing are still
        // handled. Read afterwards, it could discard a frame that came in between.
        var wasClosed = link.IsClosed;
        while (!ended && link.TryReceive(out var frame))
        {
            if (frame.IsText)
                ReceiveText(Encoding.UTF8.GetString(frame.Bytes));
            else if (packet is not null)
                attachments.Add(frame.Bytes);
            DispatchIfWhole();
        }
        if (wasClosed)
            Close();
    }

    public void Close()
    {
        if (ended)
            return;

        // Chosen before Dispose clears IsConnected: a connection that never stood reports an
        // error, not a disconnect. The report comes last, so its handler may open a new client.
        var report = IsConnected ? OnDisconnect : OnError;
        Dispose();
        report();
    }

    public void Dispose()
    {
        (ended, IsConnected) = (true, false);
        link.Dispose();
    }

    private void ReceiveText(string text)
    {
        switch (text)
        {
            case ['0', ..]: // the transport is open: join the main namespace
                link.Send("40");
                break;
            case "2": // ping
                link.Send("3");
                break;
            case ['4', '0', ..]:
                IsConnected = true;
                OnConnect();
                break;
            case "1" or ['4', '1' or '4', ..]: // closed, sent away or refused
                Close();
                break;
            // A new data packet discards an unfinished one along with its attachments. Text that
            // matches no case is ignored.
            case var _ when DataPacket().Match(text) is { Success: true } match:
                packet = match;
                attachments.Clear();
                break;
        }
    }

    private void DispatchIfWhole()
    {
        // "461-0[...]" waits for one binary frame and then answers id 0; "430[...]" names no
        // attachments and is delivered at once.
        if (packet is not { Groups: var parts } || attachments.Count < (Number(parts["attachments"]) ?? 0))
            return;

        // Cleared first, so a packet whose parsing or handler throws is not tried again on the
        // next frame.
        packet = null;
        var arguments = JArray.Parse(parts["arguments"].Value);
        var attachment = attachments.FirstOrDefault([]);
        // An event's name is taken off its arguments. A handler is removed as it is found, so it
        // runs once, and an answer to an unknown id is dropped.
        if (parts["event"].Success && arguments.Count > 0)
            OnEvent(arguments[0].ToString(), new SocketIOMessage(new JArray(arguments.Skip(1)), attachment));
        else if (Number(parts["id"]) is { } id && acknowledgements.Remove(id, out var onAcknowledged))
            onAcknowledged(new SocketIOMessage(arguments, attachment));
    }

    /// <summary>
    /// A group that did not match is empty and gives null, which keeps "no id" apart from id 0. The
    /// pattern allows at most nine digits, which fit an int.
    /// </summary>
    private static int? Number(Capture digits) =>
        digits.Length > 0 ? int.Parse(digits.Value, CultureInfo.InvariantCulture) : null;

    // An event (2, or 5 with attachments) or an acknowledgement (3, or 6).
    [GeneratedRegex(
        @"^4(?:(?<event>[25])|[36])(?:(?<attachments>[0-9]{1,2})-)?(?<id>[0-9]{1,9})?(?<arguments>\[.*)$",
        RegexOptions.Singleline
    )]
    private static partial Regex DataPacket();
}
