using Microsoft.AspNetCore.Http;

namespace Lexhaven.LocalServices.Server;

/// <summary>What a <see cref="LocalServer"/> is started with.</summary>
/// <param name="DataFolder">Where the server keeps its database.</param>
/// <param name="Secret">The client's API secret.</param>
/// <param name="Time">The server's clock.</param>
public sealed record ServerSettings(string DataFolder, string Secret, TimeProvider Time)
{
    /// <summary>0 takes a free port.</summary>
    public int Port { get; init; }

    /// <summary>Answers everything that is not a game request (those are all POST): the resource downloads.</summary>
    public RequestDelegate? Resources { get; init; }

    /// <summary>Told of the server's own failures, on any thread. A bad request is not one.</summary>
    public Action<Exception> ReportError { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Told, on any thread, each time a request's changes reached the database, so that a full disk that failed
    /// earlier ones can be said to be over.
    /// </summary>
    public Action? ReportWritten { get; init; }

    /// <summary>Told, on any thread, of a change that is no failure but worth a line: the database opening late.</summary>
    public Action<string>? ReportNote { get; init; }

    /// <summary>Keeps the secret out of logs.</summary>
    public override string ToString() => nameof(ServerSettings);
}
