namespace KorvelSDK;

/// <summary>The developer settings of the online services.</summary>
public sealed class DebugConfigController
{
    private static readonly PackagedSettings<DebugConfigController> settings = new("Settings/DebugConfigController");

    public int _maxEnergy = 5;

    public static DebugConfigController Instance => settings.Required;
}
