namespace Lexhaven.Game.Net;

/// <summary>The social network's answer: its JSON text, and an error text when the request failed.</summary>
public sealed record GraphReply(string Raw, string? Error = null);

public sealed record FeedPost(
    string Recipient,
    string Link,
    string LinkName,
    string Caption,
    string Description,
    string Picture,
    string MediaSource
);

/// <summary>What the social network offers beyond logging in. Replies come in a later frame.</summary>
public interface ISocialGraph
{
    bool IsLoggedIn { get; }

    void Get(string path, Action<GraphReply> onReply);
    void Post(string path, IReadOnlyDictionary<string, string> form, Action<GraphReply> onReply);
    void ShareToFeed(FeedPost post);
    void ShowAppRequest(string message, Action<GraphReply> onReply);
}
