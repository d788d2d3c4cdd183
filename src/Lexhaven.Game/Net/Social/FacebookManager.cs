/*
 * Runs the Facebook login on the shared flow of SocialLoginManager, which holds one waiting
 * callback and gives it the next result. InitImmediately ties the dispatcher's login, logout and
 * reauth events to the inherited OnResult, so all three outcomes reach the caller by the same
 * path. Shares and requests stay outside that flow: they go to KorvelNativeBridge or to the host's
 * ISocialGraph, whose replies are just logged.
 */
namespace Lexhaven.Game.Net;

/// <summary>The Facebook login, and the shares and requests that go through the same account.</summary>
public sealed partial class FacebookManager : SocialLoginManager<FacebookManager>
{
    protected override IUserLogin? Service => SDK.GetInstance().loginService;

    /// <summary>
    /// Built anew on each read, in the order listed. With the basic info and friend list settings
    /// on, it gives those two codes; with none on, an empty array and not null.
    /// </summary>
    protected override int[] Permissions
    {
        get
        {
            var settings = ConfigurationController.Instance;
            (bool Wanted, int Code)[] permissions =
            [
                (settings.kUserPermissionLoginToken, Constants.kUserPermissionLoginToken),
                (settings.kUserPermissionBasicInfo, Constants.kUserPermissionBasicInfo),
                (settings.kUserPermissionPublish, Constants.kUserPermissionPublish),
                (settings.kUserPermissionFriendList, Constants.kUserPermissionFriendList),
            ];
            return [.. permissions.Where(permission => permission.Wanted).Select(permission => permission.Code)];
        }
    }

    private static ISocialGraph Graph => Host.Current.Get<ISocialGraph>();

    protected override void InitImmediately()
    {
        var dispatcher = SDK.GetInstance().loginDispatcher;
        dispatcher.onLoginOver += OnResult;
        dispatcher.onLogoutOver += OnResult;
        dispatcher.onReauthAccessTokenOver += OnResult;
    }

    /// <summary>
    /// A new callback displaces a waiting one, which is told kErrorHasInProgress. With null, the
    /// waiting caller stays and receives this operation's result.
    /// </summary>
    public void ReauthFacebookToken(UserLoginCallback? callback) =>
        Begin(callback, service => service.ReauthToken(Permissions));

    public bool MessangerShare(
        string link,
        string image,
        string pageId,
        string title,
        string subtitle,
        string button
    ) => KorvelNativeBridge.FBMessagerShare(link, image, pageId, title, subtitle, button);

    public bool FeedShare(
        string link,
        string linkName,
        string caption,
        string description,
        string picture,
        string mediaSource
    )
    {
        // ShareToFeed takes no reply callback, so the true below means the post was handed over,
        // not that it was published.
        Graph.ShareToFeed(new FeedPost(Recipient: "", link, linkName, caption, description, picture, mediaSource));
        return true;
    }

    /// <summary>Asks the first of these friends to come and play. No dialog opens, so the result is false.</summary>
    public bool SendRequest(IReadOnlyList<string> facebookIds)
    {
        var form = new Dictionary<string, string> { ["action_type"] = "SEND", ["message"] = "Come play" };
        // An empty list posts nothing. The id is escaped so that a slash or question mark in it
        // stays inside its path segment.
        if (facebookIds is [var friend, ..])
            Graph.Post($"{Uri.EscapeDataString(friend)}/apprequests", form, LogReply);
        return false;
    }

    public bool AppRequest(string message)
    {
        Graph.ShowAppRequest(message, LogReply);
        return true;
    }

    // Hooks that this game has no use for.
    public void OnFacebookAuthExpire() { }

    public void HandleFacebookDelegate(GraphReply reply) { }

    public void HandleFacebookDelegate1(GraphReply reply) { }

    private static void LogReply(GraphReply reply) => DebugUtil.Log("{0}", reply.Raw);
}
