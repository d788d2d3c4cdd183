namespace Lexhaven.Game.Core;

/// <summary>Ways out of the app, to the browser and the store.</summary>
public static class AppLinks
{
    public const string PackageName = "com.tamsel.lexhaven";

    /// <summary>Hands an address to the browser or the store.</summary>
    public static void OpenUrl(string address) => Host.Current.Get<INativeBridge>().OpenUrl(address);
}
