/*
 * Carries one request from a worker task to the game's thread. Exchange reads a file or fetches
 * over HTTP, and queues each change as an action in the news queue instead of touching the visible
 * state itself. Deliver runs those actions in order and then checks the time-outs. Every ending
 * goes through End, which lets only the first one count.
 */
using System.Collections.Concurrent;

namespace Lexhaven.Engine;

/// <summary>One request on its way. Time-outs count the frames' real time, so a hand-driven clock governs them too.</summary>
public sealed class HttpTransfer
{
    private const int PieceSize = 64 * 1024;

    private readonly ConcurrentQueue<Action> news = new();
    private readonly CancellationTokenSource cancel = new();
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly MemoryStream received = new();
    private readonly double startTime = Time.Real;
    private double lastNewsTime = Time.Real;

    /// <summary>
    /// Set by Http.Connect on a worker's thread and read by Deliver on the game's, hence volatile.
    /// </summary>
    internal volatile bool IsConnecting;

    internal HttpTransfer(HttpRequest request, HttpClient client)
    {
        Request = request;
        // Read once here, so a later change of the host's network flag does not affect this
        // transfer. Request is set before the task starts, because the worker uses it.
        var hasNetwork = Http.HasNetwork;
        Worker = Task.Run(() => Exchange(client, hasNetwork));
    }

    public HttpRequest Request { get; }
    public HttpState State { get; private set; }
    public bool IsDone => State != HttpState.Running;
    public bool IsSuccess => State == HttpState.Finished && StatusCode is >= 200 and < 300;

    /// <summary>0 until the reply's head has come.</summary>
    public int StatusCode { get; private set; }
    public byte[] Body { get; private set; } = [];

    /// <summary>Why it did not finish.</summary>
    public string? Error { get; private set; }

    /// <summary>The work behind it, for a host that wants to let the network catch up before the next frame.</summary>
    public Task Worker { get; }

    public string? Header(string name) => headers.GetValueOrDefault(name);

    public void Abort() => End(HttpState.Aborted, "The request was aborted.");

    /// <summary>Holds up the game until the transfer has ended; no time-out applies.</summary>
    public void Block()
    {
        // Exchange turns its failures into news, so waiting does not throw them. The last news
        // ends the transfer, so Deliver's time-out checks then change nothing.
        Worker.Wait();
        Deliver();
    }

    internal void Deliver()
    {
        // Stops at the first ending, so news still queued behind an abort is dropped.
        while (!IsDone && news.TryDequeue(out var apply))
        {
            lastNewsTime = Time.Real;
            Log.Guard(apply);
        }

        // With the default limits, a transfer still connecting at 20.5 seconds ends as
        // ConnectionTimedOut. Once connected, it ends as TimedOut only after more than 60 seconds
        // without news, as Timeout is infinite.
        var age = Time.Real - startTime;
        if (IsConnecting && age > Request.ConnectTimeout)
            End(HttpState.ConnectionTimedOut, "The server could not be reached in time.");
        else if (age > Request.Timeout || Time.Real - lastNewsTime > Request.StallTimeout)
            End(HttpState.TimedOut, "The server did not answer in time.");
    }

    /// <summary>
    /// The state is set before OnDone runs, so the callback sees the final result and an Abort from
    /// within it does nothing. Body gets whatever had arrived, even after a failure.
    /// </summary>
    private void End(HttpState state, string? error = null)
    {
        if (IsDone)
            return;

        (State, Error, Body) = (state, error, received.ToArray());
        if (state != HttpState.Finished)
            cancel.Cancel();
        if (state != HttpState.Aborted)
            Log.Guard(Request.OnDone, this);
    }

    private async Task Exchange(HttpClient client, bool hasNetwork)
    {
        try
        {
            var address = new Uri(Request.Url.Replace("file:////", "file:///"));
            if (address.IsFile)
                await ReadFile(address.LocalPath);
            else if (hasNetwork)
                await Fetch(client, address);
            else
                throw new HttpRequestException("There is no network.");
            // Queued behind the pieces of the body, so those are all applied before the transfer
            // counts as finished.
            news.Enqueue(() => End(HttpState.Finished));
        }
        catch (Exception failure)
        {
            news.Enqueue(() => End(HttpState.Failed, failure.Message));
        }
    }

    private async Task ReadFile(string path)
    {
        await using var file = File.OpenRead(path);
        // Files have no status, so an opened one reports 200 to satisfy IsSuccess. One that cannot
        // be opened fails with the code still 0.
        news.Enqueue(() => StatusCode = 200);
        await ReadBody(file);
    }

    private async Task Fetch(HttpClient client, Uri address)
    {
        using var message = BuildMessage(address);
        // Returns once the head is read, so the status and the pieces reach the game while the
        // body is still coming.
        using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
        // Copied out now, because the reply may be disposed before the queued action runs.
        var fields = reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated).ToList();
        var status = (int)reply.StatusCode;
        news.Enqueue(() =>
        {
            StatusCode = status;
            fields.ForEach(each => headers[each.Key] = each.Value.ToString());
        });
        await ReadBody(await reply.Content.ReadAsStreamAsync(cancel.Token));
    }

    private HttpRequestMessage BuildMessage(Uri address)
    {
        var message = new HttpRequestMessage(Request.Method, address);
        message.Options.Set(Http.TransferKey, this);
        if (Request.Body is { } body)
            message.Content = new ByteArrayContent(body);
        foreach (var (name, value) in Request.Headers)
        {
            // Content fields such as Content-Type are refused by the message's own headers and go
            // to the body's. Without a body they are left out.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private async Task ReadBody(Stream stream)
    {
        var buffer = new byte[PieceSize];
        while (await stream.ReadAsync(buffer, cancel.Token) is > 0 and var count)
        {
            // The next read overwrites the buffer while this piece may still be queued, so each
            // piece is a copy.
            var piece = buffer[..count];
            news.Enqueue(() => Receive(piece));
        }
    }

    /// <summary>
    /// Runs from Deliver under Log.Guard: an OnData that throws is logged, and the transfer goes on
    /// with the next piece.
    /// </summary>
    private void Receive(byte[] piece)
    {
        if (Request.OnData is { } onData)
            onData(this, piece);
        else
            received.Write(piece);
    }
}
