namespace KorvelSDK;

/// <summary>The developer settings of the online services.</summary>
public sealed class DebugConfigController
{
    private static readonly PerRun<DebugConfigController> instance = new(() =>
        FieldJson.Read<DebugConfigController>(BuiltIn.Load<TextAsset>("Settings/DebugConfigController")!.Text)
    );

    public int _maxEnergy = 5;

    public static DebugConfigController Instance => instance.Value;
}
