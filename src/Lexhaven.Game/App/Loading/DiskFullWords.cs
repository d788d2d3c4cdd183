using static Lexhaven.Game.Assets.DownloadSpace;

namespace Lexhaven.Game.App;

/// <summary>The words of the "Not enough space" dialog.</summary>
public static class DiskFullWords
{
    /// <summary>What the player reads. A figure that is not known is left out, never guessed.</summary>
    /// <param name="isFirstRun">The game's own content is being installed, not an update.</param>
    public static string For(Shortfall shortfall, bool isFirstRun) =>
        (shortfall, isFirstRun) switch
        {
            ({ Need: { } need, Free: { } free }, false) => "&key.UI_DISK_FULL_Msg".Localized(
                DescribeNeed(need),
                DescribeFree(free)
            ),
            ({ Need: { } need, Free: { } free }, true) => "&key.UI_DISK_FULL_Msg_Content".Localized(
                DescribeNeed(need),
                DescribeFree(free)
            ),
            (_, false) => "&key.UI_DISK_FULL_Msg_NoSize".Localized(),
            (_, true) => "&key.UI_DISK_FULL_Msg_Content_NoSize".Localized(),
        };
}
