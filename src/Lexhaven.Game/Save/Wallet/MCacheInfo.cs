namespace Lexhaven.Game.Save;

/// <summary>A few values that belong to the device rather than to the profile.</summary>
public sealed class MCacheInfo
{
    private const int English = 3;

    public string uid
    {
        get => Prefs.GetString("uid");
        set
        {
            if (!string.IsNullOrEmpty(value))
                Prefs.SetString("uid", value);
        }
    }

    public string sk
    {
        get => Prefs.GetString("sk");
        set => Prefs.SetString("sk", value);
    }

    public string openid
    {
        get => Prefs.GetString("openid");
        set => Prefs.SetString("openid", value);
    }

    public int Language
    {
        get => Prefs.GetInt("language", English);
        set => Prefs.SetInt("language", value);
    }
}

/// <summary>Owns the one <see cref="MCacheInfo"/>.</summary>
public sealed class MCacheInfoManager : BaseManager<MCacheInfoManager>
{
    public MCacheInfo cacheInfo { get; } = new();
}
