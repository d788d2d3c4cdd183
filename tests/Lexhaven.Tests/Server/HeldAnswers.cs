using KorvelSDK.Network.API.Protocol;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests;

/// <summary>
/// Answers that the server holds back once it has carried their requests out, until the test lets them go or drops
/// them; a request that comes after is answered or dropped at once. The game's frames wait for a request to reach the
/// server, not for its held answer, and for that answer once it is let go, so that the game's clock runs only as far as
/// the test lets it.
/// </summary>
public sealed class HeldAnswers(string path, string? method)
{
    private readonly TaskCompletionSource<bool> release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource taken = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int count;

    /// <summary>Ends once the first request has been carried out.</summary>
    public Task Taken => taken.Task;

    /// <summary>The requests carried out so far.</summary>
    public int Count => Volatile.Read(ref count);

    public void LetGo() => release.TrySetResult(true);

    /// <summary>Drops the connections in place of the answers, as a network that fails after the server has acted.</summary>
    public void Drop() => release.TrySetResult(false);

    internal bool Applies(HttpContext context) =>
        context.Request.Path.Value!.StartsWith(path)
        && (method is null || context.Request.Headers[WireHeaders.Method] == method);

    // Once the server has a request of this kind in hand, and until the test lets go.
    internal bool Holds(Lexhaven.Engine.HttpRequest request) =>
        Count > 0
        && !release.Task.IsCompleted
        && new Uri(request.Url).AbsolutePath.StartsWith(path)
        && (method is null || request.Headers.GetValueOrDefault(WireHeaders.Method) == method);

    internal async Task Answer(HttpContext context, RequestDelegate answer)
    {
        var reply = context.Response.Body;
        using var held = new MemoryStream();
        context.Response.Body = held;
        await answer(context);
        Interlocked.Increment(ref count);
        taken.TrySetResult();

        // A client that gives up ends the wait.
        if (!await release.Task.WaitAsync(context.RequestAborted))
        {
            context.Abort();
            return;
        }
        context.Response.Body = reply;
        held.Position = 0;
        await held.CopyToAsync(reply);
    }
}
