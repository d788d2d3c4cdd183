/*
 * Keeps the run's list of transfers and the one HttpClient that they share, made when the first is
 * sent. Send starts a transfer at once; Runtime.RunFrame calls Deliver, which lets each transfer
 * apply its news and then drops those that are done. Connect reports back to a transfer through
 * the key that the transfer put into its message's options.
 */
using System.Net.Sockets;

namespace Lexhaven.Engine;

/// <summary>The game's HTTP client. Transfers run on other threads; the game sees them move only between frames.</summary>
public static class Http
{
    internal static readonly HttpRequestOptionsKey<HttpTransfer> TransferKey = new(nameof(HttpTransfer));

    private static readonly PerRun<State> state = new(() => new State());

    public static bool HasNetwork => Host.Current.HasNetwork;
    public static IReadOnlyList<HttpTransfer> Transfers => state.Value.Transfers;

    public static HttpTransfer Send(HttpRequest request)
    {
        var transfer = new HttpTransfer(request, state.Value.Client);
        state.Value.Transfers.Add(transfer);
        return transfer;
    }

    internal static void Deliver()
    {
        // The count is taken first and the loop goes by index, because a callback may call Send
        // and lengthen the list. A transfer added so waits for the next Deliver.
        var transfers = state.Value.Transfers;
        for (int i = 0, count = transfers.Count; i < count; i++)
            transfers[i].Deliver();
        transfers.RemoveAll(static transfer => transfer.IsDone);
    }

    // Connects by hand only to know which transfer is still connecting when its time runs out.
    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        context.InitialRequestMessage.Options.TryGetValue(TransferKey, out var transfer);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            transfer?.IsConnecting = true;
            await socket.ConnectAsync(context.DnsEndPoint, cancel).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // No NetworkStream owns the socket yet when connecting fails or is cancelled, so it is
            // released here.
            socket.Dispose();
            throw;
        }
        finally
        {
            transfer?.IsConnecting = false;
        }
    }

    private sealed class State : IDisposable
    {
        private HttpClient? client;

        public List<HttpTransfer> Transfers { get; } = [];

        public HttpClient Client =>
            client ??= new(
                new SocketsHttpHandler
                {
                    ConnectCallback = Connect,
                    UseProxy = false,
                    UseCookies = false,
                }
            )
            {
                // HttpTransfer.Deliver applies the time-outs by frame time; the client's own
                // default would cut long transfers off by the wall clock.
                Timeout = Timeout.InfiniteTimeSpan,
            };

        public void Dispose()
        {
            // Aborting cancels the workers without calling OnDone, so no game code is called back
            // while the run is being torn down.
            Transfers.ForEach(transfer => transfer.Abort());
            client?.Dispose();
        }
    }
}
