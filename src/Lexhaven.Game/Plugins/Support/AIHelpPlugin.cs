using System.Runtime.CompilerServices;
using Options = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace Vantle;

/// <summary>The support chat's bridge, which takes its operations by name.</summary>
public interface ISupportChat
{
    void Start(string appKey, string domain, string appId);
    string? Call(string operation, object?[] arguments);
}

/// <summary>The game's way to the support chat. Without a bridge every operation does nothing.</summary>
public sealed class AIHelpPlugin
{
    public static AIHelpPlugin Instance => CommonSingleton<AIHelpPlugin>.Instance;

    public void Initialize()
    {
        var config = PluginsInfoManager.Instance.GetPluginConfig<AIHelpConfigInfo>(Constants.AIHelp)!;
        Host.Current.Find<ISupportChat>()?.Start(config.AppKey, config.Domain, config.AndroidAppId);
    }

    public void registerInitializationCallback(string nodeName) => Forward([nodeName]);

    public void registerMessageArrivedCallback(string nodeName) => Forward([nodeName]);

    public void setUnreadMessageFetchUid(string userId) => Forward([userId]);

    public void setName(string gameName) => Forward([gameName]);

    public void setUserId(string userId) => Forward([userId]);

    public void setUserName(string userName) => Forward([userName]);

    public void setServerId(string serverId) => Forward([serverId]);

    public void showElva(
        string playerName,
        string playerUid,
        string serverId,
        string showConversationFlag,
        Options? config = null
    ) => Forward([playerName, playerUid, serverId, showConversationFlag, config]);

    public void showElvaOP(
        string playerName,
        string playerUid,
        string serverId,
        string showConversationFlag,
        Options? config = null,
        int? defaultTabIndex = null
    ) => Forward([playerName, playerUid, serverId, showConversationFlag, config, defaultTabIndex]);

    public void showFAQs(Options? config = null) => Forward([config]);

    public void showConversation(string playerUid, string serverId, Options? config = null) =>
        Forward([playerUid, serverId, config]);

    public void showSingleFAQ(string faqId, Options? config = null) => Forward([faqId, config]);

    public void setSDKLanguage(string language) => Forward([language]);

    public void setFcmToken(string deviceToken, bool isVip) => Forward([deviceToken, isVip]);

    public void showVIPChat(string webAppId, string vipTags) => Forward([webAppId, vipTags]);

    public void showStoreReview() => Forward([]);

    public void setVIP(string playerName, string playerUid, Options config) => Forward([playerName, playerUid, config]);

    public void setAccelerateDomain(string domain) => Forward([domain]);

    public void showURL(string address) => Forward([address]);

    public string? getNotificationMessage() => Forward([]);

    private static string? Forward(object?[] arguments, [CallerMemberName] string operation = "") =>
        Outside.Ask((ISupportChat chat) => chat.Call(operation, arguments));
}
