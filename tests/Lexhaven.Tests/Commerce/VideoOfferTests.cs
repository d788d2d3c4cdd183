/*
 * Takes up the game's video offers, from the chest to the free life, and checks the exact reward.
 * A skipped video must neither pay nor use up the offer. SkipThenWatch tests this by skipping once
 * and then watching through the same button, so a reward for the skipped one would show in the
 * total.
 */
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

        // Cash is measured against the amount noted at the start; the coins go from the rig's 500
        // to 680.
        Assert.Equal((cash + 60, 680), (game.Wallet.GetCashs(), game.Coins));
    }

    [Fact]
    public void A_video_after_wrong_words_reveals_a_letter()
    {
        using var game = PuzzleRig.OnHeart();
        game.LoadAds();
        // Four wrong words bring up the button for the video.
        game.Spell("HT", "HT", "HT", "HT");

        game.TapWhenReady(game.LevelScreen.BoostRVNode["ADSButton"]);
        game.WatchVideo();
        game.Wait(2.5);

        // One letter is revealed and the 500 coins are untouched, so the video has paid for the
        // hint.
        Assert.Equal((1, 500), (game.Board.Serialize().Count, game.Coins));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_bonus_stage_pays_double_for_a_video_and_once_for_a_skipped_one(bool isWatched, int multiple)
    {
        using var game = PuzzleRig.OnHeart();
        game.LoadAds();
        game.Spell("EARTH", "ART", "THE");
        game.WaitUntil(() => !game.Window<BonusWordsUIController>().IsRewardAnimNow);
        var stageCoins = WordBonusModel.Instance.GetRewardCfg()[GoodsId.Coin];

        game.Tap<BonusWordsUIController>("ParentGroup/DoubleButton");
        game.WatchVideo(isWatched);
        // The claim button is tapped in both cases. After a watched video it must not add a third
        // share: 500 + 2 × stageCoins, against 500 + 1 × stageCoins after a skipped one.
        game.Tap<BonusWordsUIController>("ParentGroup/ClaimButton");

        Assert.Equal(500 + multiple * stageCoins, game.Coins);
    }

    [Fact]
    public void A_video_gives_a_life()
    {
        using var game = TestGame.AtHome();
        game.LoadAds();
        // All lives are used up first, so the single life at the end can only come from the
        // watched video.
        game.Wallet.ConsumeEnergy(game.Wallet.GetEnergys(), FurlanePos.Debug);

        SkipThenWatch(game, PopName.GameLifePanel.Open()!.Node["FreeLifeButton/BlueImage"]);

        Assert.Equal(1, game.Wallet.GetEnergys());
    }

    private static void SkipThenWatch(TestGame game, Node button)
    {
        game.TapWhenReady(button);
        game.WatchVideo(toTheEnd: false);
        // The ads are loaded again so that the second tap finds a video ready.
        game.LoadAds();
        game.TapWhenReady(button);
        game.WatchVideo();
        game.Wait(2);
    }
}
