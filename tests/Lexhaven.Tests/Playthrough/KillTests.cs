/*
 * Kills the real game during a first start or in a level, then checks that its folder still starts
 * and has lost only the latest changes. The seed chooses the scenario and the delays, and each
 * scenario returns the level and the words that must have survived. The folder is then opened by a
 * real window, which has to end cleanly, and by a headless survivor, whose progress is compared.
 */
using System.Diagnostics;

namespace Lexhaven.Tests.Playthrough;

/// <summary>The real process, killed at a moment that the seed picks.</summary>
public sealed class KillTests : IDisposable
{
    /// <summary>The save's own second, and some slack for a busy machine's slow frames.</summary>
    private static readonly TimeSpan MayBeLost = TimeSpan.FromSeconds(1.5);

    private readonly TempFolder data = new();

    /// <summary>
    /// Seeds 1 and 2 cover both scenarios: 1 % 3 is 1 and kills a first start, 2 % 3 is 2 and kills
    /// in a level.
    /// </summary>
    public static TheoryData<int> Moments() => Seeds.Or("1-2");

    public void Dispose() => data.Dispose();

    [DisplayTheory]
    [MemberData(nameof(Moments))]
    public void The_next_start_works_and_only_the_last_moment_is_lost(int seed)
    {
        var random = new Random(seed);
        var (level, words) = seed % 3 == 1 ? KillFirstStart(random) : KillInLevel(random);

        using var survivor = TestGame.Resume(data.Path);
        using (var next = new RealWindow(data.Path))
        {
            Assert.Equal(0, next.Process.Terminate());
            Assert.DoesNotContain("Error:", next.Log);
        }

        survivor.EnterGame();
        Assert.True(survivor.IsOpen<UIMainController>());
        // The traced words may have finished the level, in which case the player is already one
        // further.
        Assert.InRange(survivor.Wallet.GetLevel(), level, level + 1);
        // On the next level the old words prove nothing, so they are compared only if the level is
        // the same.
        if (words.Count > 0 && survivor.Wallet.GetLevel() == level)
        {
            survivor.OpenLevel();
            Assert.Empty(survivor.OpenWords().Intersect(words));
        }
    }

    /// <summary>Anywhere from the process's first instant to the guide, by way of consent and the first-run copy.</summary>
    private (int Level, List<string> Words) KillFirstStart(Random random)
    {
        // One run in three skips the twin and ends within the first 1.2 seconds, perhaps before
        // any window shows. Returning disposes the process.
        if (random.Next(3) == 0)
        {
            using var display = new VirtualDisplay(Screen.ReferenceWidth, Screen.ReferenceHeight);
            using var process = new GameProcess(display.Name, "--data", data.Path);
            Thread.Sleep(random.Next(1200));
            return (1, []);
        }

        using var twin = TestGame.Launch();
        using var real = new Mirror(twin, data.Path);
        real.Tap(Scenes.Find("PrivacySheet(Clone)/Panel/Agree")!);
        real.Tap(twin.Window<UILoginController>().Node["BtnPlaygame"]);
        Thread.Sleep(random.Next(2500));
        return (1, []);
    }

    /// <summary>Gives the words that were traced long enough before the kill to be safe.</summary>
    private (int Level, List<string> Words) KillInLevel(Random random)
    {
        var level = random.Next(2, 6);
        using var twin = TestGame.AtHome(level, configure: game => game.Clock.UtcNow = DateTimeOffset.UtcNow);
        twin.SkipLevelGuides();
        twin.ClosePopups();

        var traced = new List<(string Word, long Time)>();
        using var real = Mirror.EnterOnCopy(twin, data.Path);
        real.Tap(twin.Home.BtnGotoGame.Node);
        twin.Wait(2);
        foreach (var word in twin.OpenWords().Take(random.Next(1, 5)))
        {
            real.Trace(word);
            traced.Add((word, Stopwatch.GetTimestamp()));
        }

        // Words are judged after this pause and before disposal ends the game. One traced 2
        // seconds ago must survive; one traced 0.8 seconds ago is left out.
        Thread.Sleep(random.Next(3000));
        return (
            level,
            [.. traced.Where(each => Stopwatch.GetElapsedTime(each.Time) > MayBeLost).Select(each => each.Word)]
        );
    }
}
