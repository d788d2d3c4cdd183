namespace Lexhaven.Game.Core;

/// <summary>From a host that knows the servers' addresses only when it starts; they replace the packaged ones.</summary>
/// <param name="Api">The game server, without a closing slash.</param>
/// <param name="Resources">The resource server, with one.</param>
public sealed record ServerAddresses(string Api, string Resources)
{
    /// <summary>The game server has no account yet, so a login kept from an earlier one would only be refused.</summary>
    public bool HoldsNoAccounts { get; init; }

    /// <summary>The addresses of one server that is both.</summary>
    /// <exception cref="FormatException">With a message for the player.</exception>
    public static ServerAddresses Parse(string text)
    {
        if (
            !Uri.TryCreate(text, UriKind.Absolute, out var uri)
            || uri is not { Scheme: "http" or "https", Query: "", Fragment: "", UserInfo: "" }
        )
            throw new FormatException("A server address looks like https://example.org.");

        // The login token travels in a plain header.
        if (uri.Scheme == "http" && !uri.IsLoopback)
            throw new FormatException("A server on another machine must be reached over https.");

        var url = uri.AbsoluteUri.TrimEnd('/');
        return new ServerAddresses(url, $"{url}/");
    }
}
