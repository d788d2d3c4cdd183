namespace Lexhaven.Game.Services.FurlaneCommon;

public sealed partial class FurlaneCommon
{
    /// <summary>Fetches the remote ad rules. A rule that the reply lacks stays as it was.</summary>
    public void UpdateAdConfigs(Action? callback)
    {
        // TODO(Commerce): send an empty CGetConfig and hand each "ad/" block to FurlaneAdConfig and AdConfig.
        callback?.Invoke();
    }
}
