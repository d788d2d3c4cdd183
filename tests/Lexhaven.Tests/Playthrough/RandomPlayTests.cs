/*
 * Lets a seeded RandomPlayer act at random on a headless game and checks the game's rules as it
 * goes. After each action no goods count may be negative, and at intervals the player must still
 * find a way into a level. The seed sets both the starting position and the moves, and it names
 * the screenshot of a failure.
 */
using Xunit.Sdk;

namespace Lexhaven.Tests.Playthrough;

public sealed class RandomPlayTests
{
    private const int Actions = 2500;
    private const int ActionsBetweenChecks = 250;

    private static readonly int[] goods =
    [
        GoodsId.Coin,
        GoodsId.Cash,
        GoodsId.Life,
        GoodsId.RandomHint,
        GoodsId.SpecificHint,
        GoodsId.SuperHint,
    ];

    /// <summary>
    /// Seeds 1 to 4 cover each kind of start: 1 is poor at level 4, 2 is rich at level 22, 3 is at
    /// level 103 with a nearly finished room, and 4 is a newcomer.
    /// </summary>
    public static TheoryData<int> Players() => Seeds.Or("1-4");

    [Theory]
    [MemberData(nameof(Players))]
    public void Whatever_a_player_does_nothing_fails_and_a_level_stays_within_reach(int seed)
    {
        using var game = Start(seed);
        var player = new RandomPlayer(game, seed);
        try
        {
            // Counts from 1, so the level check falls on actions 250, 500 and so on, up to the
            // very last, 2500.
            for (var action = 1; action <= Actions; action++)
            {
                player.Act();
                Assert.All(goods, id => Assert.True(game.Wallet.GetGoodsCount(id) >= 0));
                if (action % ActionsBetweenChecks == 0)
                    Assert.True(player.FindsALevel(), "No level can be reached from here.");
            }
        }
        catch (Exception failure)
        {
            game.Log.Allow("");
            game.Screenshot($"RandomPlay-{seed}");
            // Adds the player's last moves and open windows to the message, and keeps the first
            // failure as the inner exception.
            throw new XunitException($"{failure.Message}\n{player.Whereabouts}", failure);
        }
    }

    /// <summary>A newcomer, a poor player, or a rich one who is far along.</summary>
    private static TestGame Start(int seed) =>
        (seed % 4) switch
        {
            0 => Newcomer(seed),
            1 => TestGame.AtHome(level: 4, coins: 0, prepare: OfferEverything),
            2 => TestGame.AtHome(level: 20 + seed % 50, coins: 5000, cash: 3000, prepare: OfferEverything),
            _ => TestGame.AtHome(level: 100 + seed % 200, cash: 500, prepare: NearlyFinishFirstRoom),
        };

    private static TestGame Newcomer(int seed)
    {
        var game = TestGame.Launch(seed: seed);
        OfferEverything(game);
        return game;
    }

    private static void NearlyFinishFirstRoom(TestGame game)
    {
        OfferEverything(game);
        TestGame.Furnish(FurlaneCommonConst.FirstChapterID, leave: 1);
    }

    private static void OfferEverything(TestGame game)
    {
        game.AllowAds();
        game.RunShippedActivities();
    }
}
