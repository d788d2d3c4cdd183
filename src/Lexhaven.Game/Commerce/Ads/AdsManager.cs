namespace Lexhaven.Game.Commerce;

// TODO(Commerce): replace this whole file.
public sealed class AdsManager : CommonSingleton<AdsManager>
{
    public void Initialize(bool isLowPowerDevice) { }

    public void Clear() { }
}
