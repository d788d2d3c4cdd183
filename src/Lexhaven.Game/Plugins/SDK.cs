namespace Lexhaven.Game.Plugins;

// TODO(Plugins): the plug-in layer's root and the attribution plug-in.
public sealed class SDK
{
    public AdjustPlugin? adjustPlugin { get; }
    public AdjustPlugin? dataProvider { get; }
    public IUserLogin? loginService { get; set; }
    public IUserLogin? AppleLoginService { get; set; }

    // The hubs exist before the layer starts, so that a listener can subscribe at any time.
    public UserLoginDispatcher loginDispatcher { get; } = new();
    public UserLoginDispatcher AppleLoginDispatcher { get; } = new();

    public void Initialize(bool isLowPower) { }

    public static SDK GetInstance() => CommonSingleton<SDK>.Instance;
}

public abstract class AdjustPlugin
{
    public abstract string? GetTrackeeID();
    public abstract string? GetInviteCode();
    public abstract string? GetIdfa();
    public abstract void TrackEvent(string eventId, long time, string info);
    public abstract string GetTrackerUrl(string name);
    public abstract void SetSessionParameter(string key, string value);
    public abstract void SetPushToken(string token);
}
