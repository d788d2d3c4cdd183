namespace Lexhaven.Game.Plugins;

// TODO(Plugins): the plug-in layer's root and the attribution plug-in.
public sealed class SDK
{
    public AdjustPlugin? adjustPlugin { get; }
    public AdjustPlugin? dataProvider { get; }

    public static SDK GetInstance() => CommonSingleton<SDK>.Instance;
}

public abstract class AdjustPlugin
{
    public abstract string? GetTrackeeID();
    public abstract string? GetInviteCode();
    public abstract string? GetIdfa();
    public abstract string GetTrackerUrl(string name);
    public abstract void SetSessionParameter(string key, string value);
    public abstract void SetPushToken(string token);
}
