/*
 * Carries a link's query to the handlers: Data keeps the whole collection and lifts three known
 * keys into fields.
 */
using System.Collections.Specialized;

namespace Lexhaven.Game.Core;

/// <summary>The app was opened through a link.</summary>
public sealed class DeepLinkEvent : Subject<DeepLinkEvent>
{
    public string? route;
    public string? title;
    public string? content;
    public NameValueCollection? rawData;

    public DeepLinkEvent Data(NameValueCollection? query)
    {
        if (query == null)
            return this;
        rawData = query;
        // An absent key keeps the field's earlier value, and the case must match: "Route" does not
        // fill route.
        route = Exact("route") ?? route;
        title = Exact("title") ?? title;
        content = Exact("content") ?? content;
        return this;

        // The collection's own look-up ignores case.
        string? Exact(string key) => query.AllKeys.Contains(key) ? query[key] : null;
    }
}
