namespace Lexhaven.Game.Home;

// TODO(Home): replace this whole file.
public static class WordDecoUtils
{
    public static Sprite? GetGoodIcon(int goodType) => null;

    public static bool CheckIsRewardVideoReady(WordAdType adType) => false;

    public static bool IfCanDecoRoom(int addValue) => false;

    public static void TryShowRewardVideo(WordAdType adType, Action<bool, string> cb) { }

    public static void SetRewardVideoCount(WordAdType adType) { }
}
