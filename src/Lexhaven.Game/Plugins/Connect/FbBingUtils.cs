namespace Lexhaven.Game.Plugins;

// TODO(Plugins): replace this whole file.
public static class FbBingUtils
{
    public static bool Check_If_Should_Show_FbBing(bool checkCompleteLevel) => false;
}
