namespace Lexhaven.Game.Assets;

/// <summary>Halves the frame rate and asks for the smaller atlases on a weak device.</summary>
public sealed class QualityManager : Component
{
    private static readonly PerRun<bool> isSDTexture = new();

    /// <summary>Once set, it stays set for the run.</summary>
    public static bool IsSDTexture => isSDTexture.Value;

    public static bool IsLowPowerDevice() => IsSDTexture;

    public void MatchQuality()
    {
        if (DeviceHelper.Facts.IsLowEnd)
        {
            isSDTexture.Value = true;
            DebugUtil.LogWarning("Low-definition mode was chosen for this Android device.");
        }
        Runtime.Current.TargetFrameRate = IsSDTexture ? 30 : 60;
        ResourcesManager.Instance.UseSDAtlas(IsSDTexture);
    }

    protected override void OnCreated() => MatchQuality();
}
