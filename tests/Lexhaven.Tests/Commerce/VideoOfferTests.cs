using Lexhaven.Tests.Puzzle;

namespace Lexhaven.Tests.Commerce;

/// <summary>The game's offers on the simulated ad service, where a skipped video calls nobody back.</summary>
public sealed class VideoOfferTests
{
    [Fact]
    public void A_chest_can_still_be_doubled_after_a_skipped_video()
    {
        using var game = PuzzleRig.OnHeart(level: 20);
        var cash = game.Wallet.GetCashs();
        game.LoadAds();
        game.SolveLevel();
        game.AwaitAward();

        SkipThenWatch(game, game.AwardNode("RVClaimButton"));

        Assert.Equal((cash + 60, 680), (game.Wallet.GetCashs(), game.Coins));
    }

    [Fact]
    public void A_video_after_wrong_words_reveals_a_letter()
    {
        using var game = PuzzleRig.OnHeart();
        game.LoadAds();
        game.Spell("HT", "HT", "HT", "HT");

        game.TapWhenReady(game.LevelScreen.BoostRVNode["ADSButton"]);
        game.WatchVideo();
        game.Wait(2.5);

        Assert.Equal((1, 500), (game.Board.Serialize().Count, game.Coins));
    }

    private static void SkipThenWatch(TestGame game, Node button)
    {
        game.TapWhenReady(button);
        game.WatchVideo(toTheEnd: false);
        game.LoadAds();
        game.TapWhenReady(button);
        game.WatchVideo();
        game.Wait(2);
    }
}
