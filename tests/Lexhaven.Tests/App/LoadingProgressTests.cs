/*
 * Steps the loading bar frame by frame and checks that it settles at a milestone, then finishes
 * quickly once the downloads are over.
 */
namespace Lexhaven.Tests.App;

public sealed class LoadingProgressTests
{
    [Fact]
    public void The_bar_eases_to_each_milestone_and_runs_fast_once_the_downloads_are_over()
    {
        var bar = new LoadingProgress();
        // The shares 0.5, 0 and 1 average 0.5, for which the bar aims at 51.
        bar.SetDownloaded((0.5f + 0 + 1) / 3);
        Assert.Equal(51, bar.toProgress);

        bar.toProgress = LoadingProgress.RES_DOWNLOAD_OVER;
        Advance(bar, frames: 500);
        var resting = bar.displayProgress;
        Advance(bar, frames: 10);
        Assert.Equal(resting, bar.displayProgress);
        Assert.InRange(resting, 97, 97.02f);

        bar.toProgress = LoadingProgress.RES_PRELOAD_OVER;
        Advance(bar, frames: 1);
        Assert.Equal(resting + 1, bar.displayProgress, 0.001f);
        // Ten more steps of one from about 98 would pass 100, so the bar has to stop there.
        Advance(bar, frames: 10);
        Assert.Equal(100, bar.displayProgress);
    }

    private static void Advance(LoadingProgress bar, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            bar.Advance();
    }
}
