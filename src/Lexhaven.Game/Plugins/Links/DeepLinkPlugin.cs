namespace Vantle;

/// <summary>The system's news that the app was opened through one of its links. It may come on any thread.</summary>
public interface IAppLinkReceiver
{
    event Action<string> LinkActivated;
}

/// <summary>Turns the query of a link that opened the app into a <see cref="DeepLinkEvent"/>.</summary>
public sealed class DeepLinkPlugin
{
    public const string LastQueryKey = "DeepLinkRawQueryString";

    public static DeepLinkPlugin Instance => CommonSingleton<DeepLinkPlugin>.Instance;

    public void Init()
    {
        Outside.Tell<IAppLinkReceiver>(receiver =>
            receiver.LinkActivated += Outside.OnMainThread<string>(Instance_LinkActivated)
        );
        DebugUtil.Log("DeepLink New Init Finished");
    }

    public void Instance_LinkActivated(string address)
    {
        DebugUtil.Log("DeepLink New Uri: {0}", address);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link))
        {
            Log.Error("A malformed link was passed over.");
            return;
        }

        if (link.Query.TrimStart('?') is not { Length: > 0 } query)
            return;

        DebugUtil.Log("DeepLink New RawQueryString: {0}", query);
        DebugUtil.Log("DeepLink New QueryString: {0}", Utils.ParseQueryString(query));
        Announce(query);
        Prefs.SetString(LastQueryKey, query);
    }

    internal static void Announce(string query) =>
        KorvelSDK.EventManager.Instance.Trigger<DeepLinkEvent>().Data(Utils.ParseQueryString(query)).Trigger();
}
