namespace Lexhaven.Game.LiveOps;

// TODO(LiveOps): replace this whole file.
public static class RateUsUtils
{
    public static bool Check_If_Should_Show_RatedUs(bool checkCompleteLevelNumer) => false;
}
