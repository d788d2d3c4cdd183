using Lexhaven.Game.Assets;
using Lexhaven.Game.Core;
using Lexhaven.Game.Services.FurlaneCommon;
using Lexhaven.Tests;

namespace Lexhaven.Bench;

/// <summary>The check of what is installed that every chapter entry makes, on a folder that has played.</summary>
internal sealed class ContentCheck : Benchmark
{
    public override void Run()
    {
        using var game = TestGame.AtHome();
        var chapter = FurlaneCommonConst.FirstChapterID.ToInvariant();
        if (VersionManager.Instance.GetChapterEntryUpdates(chapter).Count > 0)
            throw new InvalidOperationException("The folder that has played still has updates on offer.");

        Report(
            "content_check_ms",
            MedianMs(() => VersionManager.Instance.GetChapterEntryUpdates(chapter), runs: 50),
            "ms"
        );
    }
}
