namespace Lexhaven.Game.LiveOps;

// TODO(LiveOps): replace this whole file.
public static class LikeUsUtils
{
    public static bool If_Should_Show_Like_Us(bool checkCompleteLevelNumer) => false;
}
