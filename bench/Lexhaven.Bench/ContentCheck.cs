using Lexhaven.Game.Assets;
using Lexhaven.Game.Core;
using Lexhaven.Game.Services.FurlaneCommon;
using Lexhaven.Tests;

namespace Lexhaven.Bench;

/// <summary>The checks of what is installed that every start and every chapter entry make, on a folder that has played.</summary>
internal sealed class ContentCheck : Benchmark
{
    // Both run in a frame that the player waits on: the start before the first picture, the entry under the bar.
    private const double BoundMs = 5;

    public override void Run()
    {
        using var game = TestGame.AtHome();
        // The first start after the first-run copy reads in full the bundles that no entry has met yet, once.
        game.Restart();
        var chapter = FurlaneCommonConst.FirstChapterID.ToInvariant();
        if (VersionManager.Instance.GetChapterEntryUpdates(chapter).Count > 0)
            throw new InvalidOperationException("The folder that has played still has updates on offer.");

        Report(
            "content_check_ms",
            MedianMs(() => VersionManager.Instance.GetChapterEntryUpdates(chapter), runs: 50),
            "ms",
            BoundMs
        );
        Report("content_start_check_ms", MedianMs(VersionManager.Instance.CheckInstalled, runs: 50), "ms", BoundMs);
    }
}
