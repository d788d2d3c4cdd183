namespace Lexhaven.Game.App;

// TODO(App): replace this whole file.
public sealed class ScenesInit : Component
{
    private static readonly PerRun<Action?> hookSetUp = new();

    public static ref Action? InitFurlaneCommonDelegate => ref hookSetUp.Value;
}
