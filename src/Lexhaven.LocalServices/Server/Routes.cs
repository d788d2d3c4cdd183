using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Answers the requests of one topic. Each is listed in <see cref="GameApi"/>.</summary>
internal interface IHandler
{
    void Map(Routes routes);
}

internal sealed record Route(MessageParser Parser, bool NeedsLogin, Func<long, IMessage, IMessage> Answer);

/// <summary>Finds the answer to a request by its "x-method" and path.</summary>
internal sealed class Routes
{
    private readonly Dictionary<(string Method, string Path), Route> routes = [];

    /// <summary>Adds a request that needs a login. The answer is given the player whom the token belongs to.</summary>
    public void ForPlayer<T>(string method, string path, Func<long, T, IMessage> answer)
        where T : IMessage<T>, new() => Add(method, path, needsLogin: true, answer);

    public void ForAnyone<T>(string method, string path, Func<T, IMessage> answer)
        where T : IMessage<T>, new() => Add<T>(method, path, needsLogin: false, (_, request) => answer(request));

    public Route Find(string method, string path) =>
        routes.GetValueOrDefault((method, path)) ?? throw new Refusal(ErrorCode.ApiNotExistsError, "no such request");

    private void Add<T>(string method, string path, bool needsLogin, Func<long, T, IMessage> answer)
        where T : IMessage<T>, new()
    {
        var parser = new MessageParser<T>(() => new T());
        routes.Add((method, path), new Route(parser, needsLogin, (player, request) => answer(player, (T)request)));
    }
}
