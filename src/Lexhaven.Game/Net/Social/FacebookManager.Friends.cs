/*
 * Fetches friend lists from the Graph API and turns them into the game's own records. FetchFriends
 * first lets RequestFBData settle the data access and sends the query only if it is valid or just
 * renewed; ReceiveFriends then parses the reply and delivers the list. Access and token troubles
 * are raised as events along the way.
 */
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Net;

// Friend lists. They never fail outward: a failure is an empty list.
public sealed partial class FacebookManager
{
    private const int AccessStillValid = 100;
    private const int AccessRenewed = 1;

    public void GetFBFriendInGame(Action<List<FacebookFriendInfoModel>> callback)
    {
        // A logged-out player gets the empty list at once, inside this call; a fetched list goes
        // through Post.
        if (Graph.IsLoggedIn)
            FetchFriends("me/friends?fields=id,name,picture", friends => Post(() => callback(friends)));
        else
            callback([]);
    }

    /// <summary>Never calls back without a login.</summary>
    public void GetFBFriendInvitable(Action<List<FacebookFriendInfoModel>> callback)
    {
        if (Graph.IsLoggedIn)
            FetchFriends("/me/invitable_friends?fields=id,name,picture", callback);
    }

    /// <summary>Renews the data access if it has run out. Calls back 100 when it had not, 1 when renewed, else 0.</summary>
    public void RequestFBData(Action<int> callback)
    {
        if (!KorvelNativeBridge.isFacebookDataAccessExpired())
        {
            callback(AccessStillValid);
            return;
        }

        KorvelSDK.EventManager.Raise<ReauthFacebookDataAccessPopEvent>();
        KorvelNativeBridge.ReauthorizeFacebookDataAccess(callback);
    }

    public void CheckGraphAPIError(string rawReply)
    {
        // Reported before parsing, so that a reply that is not JSON is recorded too.
        BIManager.Instance.SendErrorEvent(
            new BiEventCommon.Types.ErrorEvent { Errno = "FacebookGraphAPIError", Errmsg = rawReply }
        );
        if (ReadJson<JObject>(rawReply)?["error"] is JObject error && IsPasswordChanged(error))
            KorvelSDK.EventManager.Raise<ReauthFacebookAccessTokenComfirmEvent>();
    }

    /// <summary>
    /// Comparing as text lets a code match whether it came as a number or a string, and a missing
    /// field becomes empty text, which matches nothing. Only the type ignores case, so
    /// "OAuthException" fits.
    /// </summary>
    private static bool IsPasswordChanged(JObject error) =>
        ($"{error["type"]}".ToLowerInvariant(), $"{error["code"]}", $"{error["error_subcode"]}")
            is ("oauthexception", "190", "460");

    private void FetchFriends(string path, Action<List<FacebookFriendInfoModel>> deliver) =>
        RequestFBData(access =>
        {
            if (access == AccessRenewed)
                KorvelSDK.EventManager.Raise<ReauthFacebookDataAccessSuccessEvent>();

            if (access is AccessRenewed or AccessStillValid)
                Graph.Get(path, reply => ReceiveFriends(reply, deliver));
            else
            {
                // Reached for any other answer, such as 0 for a renewal that failed.
                KorvelSDK.EventManager.Raise<ReauthFacebookDataAccessFailureEvent>();
                deliver([]);
            }
        });

    private void ReceiveFriends(GraphReply reply, Action<List<FacebookFriendInfoModel>> deliver)
    {
        if (!string.IsNullOrEmpty(reply.Error))
        {
            deliver([]);
            CheckGraphAPIError(reply.Raw);
            return;
        }

        // A reply that cannot be read, or has no data, counts as no friends.
        var friends = ReadJson<FacebookRawDataModel>(reply.Raw)?.Data ?? [];
        // OfType drops null entries, which the list type allows, before ToInfo is called on them.
        deliver([.. friends.OfType<FacebookFriendModel>().Select(friend => friend.ToInfo())]);
    }

    /// <summary>
    /// Gives null for unreadable JSON, which both callers accept; other kinds of exception pass
    /// through.
    /// </summary>
    private static TValue? ReadJson<TValue>(string json)
        where TValue : class
    {
        try
        {
            return JsonConvert.DeserializeObject<TValue>(json);
        }
        catch (Exception failure) when (failure is JsonException or InvalidCastException)
        {
            DebugUtil.LogError("FB.API error json format = {0}", failure);
            return null;
        }
    }
}
