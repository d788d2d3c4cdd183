using System.Collections.Concurrent;
using System.Text;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Server;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests;

/// <summary>
/// Ways to make the local server misbehave, for the requests whose path starts with <c>path</c>. A fault lasts until
/// <see cref="Recover"/>, and a later one goes before an earlier.
/// </summary>
public static class ServerFaults
{
    public static void Recover(this LocalServer server) => server.Intercept = null;

    /// <summary>Drops the connection without looking at the request.</summary>
    public static void GoDown(this LocalServer server, string path = "/") =>
        server.Stage(path, (context, _) => Drop(context));

    /// <summary>Never answers. Shorten the test's <see cref="TestEngine.NetworkPatience"/> to go with it.</summary>
    public static void Stall(this LocalServer server, string path = "/") =>
        server.Stage(path, (context, _) => Task.Delay(Timeout.Infinite, context.RequestAborted));

    public static void Refuse(this LocalServer server, ErrorCode code, string path = "/") =>
        server.ReplyWith([], path, (WireHeaders.ErrorNumber, $"{(int)code}"), (WireHeaders.ErrorMessage, "refused"));

    /// <summary>Reports success with a body that is no message.</summary>
    public static void Garble(this LocalServer server, string path = "/") =>
        server.ReplyWith(
            "<html>Not a message</html>"u8.ToArray(),
            path,
            (WireHeaders.ErrorNumber, "0"),
            (WireHeaders.Gzip, "1")
        );

    /// <summary>Promises a whole reply, and the connection drops after a few bytes of it.</summary>
    public static void CutOff(this LocalServer server, string path = "/") =>
        server.Stage(
            path,
            (context, _) =>
            {
                context.Response.Headers[WireHeaders.ErrorNumber] = "0";
                context.Response.ContentLength = 100;
                return context.Response.WriteAsync("half");
            }
        );

    /// <summary>Carries the request out, but the connection drops before the reply is sent.</summary>
    public static void LoseReplies(this LocalServer server, string path = "/") =>
        server.Stage(
            path,
            async (context, answer) =>
            {
                context.Response.Body = Stream.Null;
                await answer(context);
                context.Abort();
            }
        );

    /// <summary>
    /// Carries out the requests of this game and holds their answers back until the test lets them go. With a method,
    /// only the requests that name it in "x-method" are held.
    /// </summary>
    public static HeldAnswers HoldAnswers(
        this LocalServer server,
        TestEngine game,
        string path = "/",
        string? method = null
    )
    {
        var answers = new HeldAnswers(path, method);
        server.Stage(answers.Applies, answers.Answer);
        var earlier = game.IsHeldBack;
        game.IsHeldBack = request => answers.Holds(request) || earlier(request);
        return answers;
    }

    /// <summary>Offers a release of garbage, with a version file that gives the garbage's checksum for every bundle.</summary>
    public static void VouchForGarbage(this LocalServer server)
    {
        byte[] garbage = [.. Enumerable.Repeat((byte)'x', 4096)];
        var release = VersionInfo.Parse(
            System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content/android/Version.txt"))
        )!;
        release.Version = "v9_9_9";
        foreach (var group in release.ResGroups.Values)
        foreach (var key in group.AssetBundles.Keys.ToList())
            group.AssetBundles[key] = group.AssetBundles[key] with
            {
                HashString = AssetUtils.FormatMD5(AssetUtils.CreateMD5(garbage)),
            };
        var versionFile = Encoding.UTF8.GetBytes(FieldJson.Write(release));

        server.Stage(
            "/android/",
            (context, _) =>
            {
                var body = context.Request.Path.Value!.EndsWith(".txt") ? versionFile : garbage;
                context.Response.ContentLength = body.Length;
                return HttpMethods.IsHead(context.Request.Method)
                    ? Task.CompletedTask
                    : context.Response.Body.WriteAsync(body).AsTask();
            }
        );
    }

    public static void ReplyWith(
        this LocalServer server,
        byte[] body,
        string path,
        params (string Name, string Value)[] headers
    ) =>
        server.Stage(
            path,
            async (context, _) =>
            {
                foreach (var (name, value) in headers)
                    context.Response.Headers[name] = value;
                await context.Response.Body.WriteAsync(body);
            }
        );

    public static void Stage(this LocalServer server, string path, Func<HttpContext, RequestDelegate, Task> fault) =>
        server.Stage(context => IsOn(context, path), fault);

    public static void Stage(
        this LocalServer server,
        Func<HttpContext, bool> applies,
        Func<HttpContext, RequestDelegate, Task> fault
    )
    {
        var earlier = server.Intercept ?? ((context, answer) => answer(context));
        server.Intercept = (context, answer) => (applies(context) ? fault : earlier)(context, answer);
    }

    /// <summary>A live view of the requests of one type that reach the server from now on.</summary>
    public static IReadOnlyCollection<T> Watch<T>(this LocalServer server)
        where T : IMessage
    {
        var seen = new ConcurrentQueue<T>();
        server.Received += request =>
        {
            if (request is T match)
                seen.Enqueue(match);
        };
        return seen;
    }

    private static bool IsOn(HttpContext context, string path) => context.Request.Path.Value!.StartsWith(path);

    private static Task Drop(HttpContext context)
    {
        context.Abort();
        return Task.CompletedTask;
    }
}
