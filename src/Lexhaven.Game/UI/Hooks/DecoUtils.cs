/*
 * Opens the social pages, whose names, ids and addresses come from PublisherPages, and starts the
 * decoration side of the game. The native bridge opens the pages in their apps; only for Facebook
 * is the choice between app and plain address made here.
 */
namespace Lexhaven.Game.UI;

/// <summary>The game's hook for its social pages and its start-up.</summary>
public sealed class DecoUtils : FurlaneUtilsBase
{
    private static PublisherPages Pages => PublisherPages.Instance;

    public override bool IsFacebookLogin() => FacebookManager.Instance.IsLoggedIn;

    public override void OpenFacebookFanpage()
    {
        // Asked at each call, since the app may be installed or removed while the game runs.
        var isInstalled = KorvelNativeBridge.IsFacebookInstalled();
        DebugUtil.Log(isInstalled ? "facebook is installed" : "facebook is not installed");
        if (isInstalled)
            KorvelNativeBridge.OpenFacebookAndroid(Pages.Facebook.Url, Pages.Facebook.Name);
        else
            AppLinks.OpenUrl(Pages.Facebook.Url);
    }

    public override void OpenInstagramFanpage() =>
        KorvelNativeBridge.OpenInstagramAndroid(Pages.Instagram.Name, Pages.Instagram.Id);

    public override void OpenTwitterFanpage() =>
        KorvelNativeBridge.OpenTwitterAndroid(Pages.Twitter.Name, Pages.Twitter.Id);

    /// <summary>
    /// The value is dropped; reading the instance is the whole purpose.
    /// </summary>
    public override void GameInit() => _ = DecorationProj.GameInit.instance;

    /// <summary>Takes the error text of a social graph result.</summary>
    public static void APICallback(string? error)
    {
        // Null means success and is not logged.
        if (error is not null)
            Log.Error("Open facebook fanpage error :" + error);
    }
}
