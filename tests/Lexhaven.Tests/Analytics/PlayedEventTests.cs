/*
 * Plays the game through its screens and checks the events that the play itself sends, where the
 * mapping tests call the hook directly. One test follows a new player from launch to the first
 * level's award and checks order and amounts. The other checks the summary of a level at a pause
 * and again, after a restart, at the win. Each makes its game first, then a feed on it, and takes
 * the events once the play is over.
 */
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;
using Reason = KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types.ItemChangeReason;

namespace Lexhaven.Tests.Analytics;

public sealed class PlayedEventTests
{
    [Fact]
    public void A_new_player_who_furnishes_a_slot_and_passes_a_level_is_reported_in_order()
    {
        using var game = TestGame.Launch();
        var feed = new EventFeed(game);

        game.Wait(1.5);
        game.EnterGame();
        game.FinishFirstTimeGuide();
        game.Wait(3);
        game.SolveLevel();
        game.AwaitAward();

        var sent = feed.TakeGame();
        var room = Global.FirstRoomID;
        var bought = sent.Single(message => message.Decoration?.Feature == "purchase_style").Decoration;
        // Slot and style are read from the purchase event itself to build the other lines; the
        // check against the tables further down keeps the style from being compared only with
        // itself.
        var (slot, style) = ((int)bought.RoomItemId, bought.ItemStyleId);
        // Cash lines show the balance before the change. Starting with 100, paying 30 and ending
        // with 90 would give "Cash 100-30" and then "Cash 70+20", since 90 - 100 + 30 = 20.
        var (cash, price) = (HouseTables.NewUser.cash, TestGame.PriceOf(slot));
        string[] expected =
        [
            "PrivacyPop",
            "EnterLoginScreen",
            "LaunchApp",
            "PrivacyAccept",
            "LoginTapPlay",
            "ConnectSeverSuccess success auto",
            $"Cash 0+{cash} CreateProfile",
            "login",
            "EnterGameLoadingStart",
            "FteEnterRoom",
            $"enter_room room {room} visit 1 left {HouseTables.TasksOf(GlobalData.LastChapter).Count()} item 0/0 tried 0 changed 0",
            "FteWelcomePopup",
            "FteWelcomeContinue",
            "FteDecorSlotGuide",
            "FteDecorSlotTap",
            "FteSelectDecorGuide",
            $"FteSelectDecorTap ({style})",
            $"Cash {cash}-{price} PuchaseDecoration ({slot},{style})",
            $"purchase_style room {room} visit 1 left 0 item {slot}/{style} tried 2 changed 0",
            "FteConfirmDecorTap",
            "FteWordLevelGuide",
            "FteWordLevelTapIcon",
            "FteWord1 (1)",
            "FteWord1Complete (1)",
            "level 1 new complete",
            $"Cash {cash - price}+{game.Wallet.GetCashs() - cash + price} LevelBox",
            "FteLevelBoxGuide (1)",
        ];
        // Only sent lines that occur in the list are compared, so other events may come in
        // between, but a listed one that is missing, repeated or out of order fails.
        Assert.Equal(expected, sent.Select(EventText.Line).Where(expected.Contains));
        Assert.Equal(HouseTables.Item(slot)!.StyleIDs[2], (int)style);
        Assert.Equal(1u, sent[^1].Common.CurrentHouseCompletion);
    }

    [Fact]
    public void A_level_is_summed_up_when_paused_and_again_when_won_with_its_chest()
    {
        using var game = TestGame.AtLevel(20, coins: 500);
        var feed = new EventFeed(game);
        var words = game.OpenWords();

        // The first two words are found and the next four entries repeat them, twice each: hence
        // TotalRepeatTime 4 and MaxRepeatTime 2. The tie is reported as words[1], which is both
        // the first and the last to be repeated.
        game.Spell(words[0], words[1], words[1], words[0], words[0], words[1], game.BonusWords()[0]);
        game.TapBoost(WordGoodType.RANDOM_HINT);
        game.Wait(2);
        // The clock moves only with frames and none runs before the pause, so these whole seconds
        // are exactly those of the summary.
        var seconds = (ulong)(game.Clock.UtcNow - game.Board.StartTime).TotalSeconds;
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);

        var paused = new Word
        {
            LevelId = 20,
            LevelMode = 3,
            LevelTarget = (uint)words.Count,
            EnterStatus = "new",
            EnterTime = 1,
            LevelResult = "incomplete",
            TimeSpend = seconds,
            BoostRandomHint = 1,
            BonusWords = (uint)game.Board.BonusWordCount,
            HiddenWords = 1,
            MaxRepeatWord = words[1],
            MaxRepeatTime = 2,
            TotalRepeatTime = 4,
        };
        Assert.Equal([paused], TakeSummaries(feed));

        // Quits and starts on the same data, so opening the level again is entry 3, after the
        // first one and the return from the pause. The feed reads from the server and carries on
        // across the restart.
        game.Restart();
        game.OpenLevel();
        game.SolveLevel();
        game.AwaitAward();

        var sent = feed.TakeGame();
        // Single also makes sure that quitting and coming back sent no further summary of their
        // own.
        var won = Assert.Single(sent, message => message.Word is not null).Word;
        // Coming back from the pause counts as an entry.
        Assert.Equal(("ongoing", 3u, "complete"), (won.EnterStatus, won.EnterTime, won.LevelResult));
        Assert.Equal((Paid(Item.Cash), Paid(Item.Coin)), (won.RewardCash, won.RewardCoin));
        // Without this, a chest that paid nothing would pass the comparison above as 0 = 0.
        Assert.NotEqual(0u, won.RewardCash);

        // Adds up the wallet changes with the chest as their reason. Messages without an item
        // change give null here, which the first condition filters out before Reason is read.
        uint Paid(Item item) =>
            (uint)
                sent.Select(message => message.ItemChange)
                    .Where(change => change?.Item == item && change.Reason == Reason.LevelBox)
                    .Sum(change => change.Amount);
    }

    /// <summary>
    /// Takes everything from the feed and keeps only the level summaries, so other events sent up
    /// to then are gone for later calls.
    /// </summary>
    private static List<Word> TakeSummaries(EventFeed feed) =>
        [.. feed.TakeGame().Select(message => message.Word).OfType<Word>()];
}
