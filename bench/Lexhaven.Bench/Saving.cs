/*
 * Fills the storage with a long game's progress, then times frames that each follow an increment
 * of the coin count, and reports the length of the stored text. PlayEveryLevel and
 * FurnishEveryRoom must run before the measuring, so that the save carries its full weight.
 */
using Lexhaven.Game.Core;
using Lexhaven.Game.Save;
using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Bench;

/// <summary>The frame that saves a player at level 500: writing, enciphering and committing the profile.</summary>
internal sealed class Saving : Benchmark
{
    private const int Levels = 500;
    private const int BonusWordsEach = 8;
    private const int Chapters = 6;

    // A change is saved in the frame after it, so the save must fit in a frame beside everything else.
    private const double BoundMs = 5;
    private const int TasksEach = 12;

    public override void Run()
    {
        using var game = new TestEngine();
        Host.Current.Provide<IDevice>(new DesktopDevice(game.DataFolder));
        var storage = StorageManager.Instance;
        storage.Init(StorageManager.CreateRoots());
        PlayEveryLevel(storage.GetStorage<StorageWord>());
        FurnishEveryRoom(storage.GetStorage<StorageDeco>());
        var coins = storage.GetStorage<StorageFurlaneCommonProtect>().Coin;

        Report("save_ms", MedianMs(EarnCoin), "ms", BoundMs);
        // Counts 1024 characters of the stored string as one KB.
        Report("save_kb", Prefs.GetString(StorageManager.StorageKey).Length / 1024.0, "KB");

        void EarnCoin()
        {
            coins++;
            game.Frame();
        }
    }

    private static void PlayEveryLevel(StorageWord word)
    {
        for (var level = 1; level <= Levels; level++)
        {
            var found = new StorageBonusStage();
            // A key generated twice lands on the same entry, so a level holds at most 8 words and
            // the profile at most 4,000.
            for (var i = 0; i < BonusWordsEach; i++)
                found.Map[ExtensionUtils.GenerateKey(5)] = true;
            word.StorageWordBonus.History[level.ToInvariant()] = found;
            word.LevelEnterTime[level.ToInvariant()] = 2;
        }
    }

    private static void FurnishEveryRoom(StorageDeco deco)
    {
        for (var id = 1010; id < 1010 + Chapters; id++)
        {
            var chapter = new StorageMainTask { MainTaskID = id };
            // Chapters 1010 to 1015 get 12 tasks each, 72 in all. Task 3 of chapter 1010 becomes
            // 101003 with sprite 1010003; task ids stay distinct between chapters as long as
            // TasksEach is at most 100.
            for (var task = 0; task < TasksEach; task++)
                chapter.ListRoomTask.Add(new() { RoomTaskID = id * 100 + task, TaskSpriteID = id * 1000 + task });
            deco.TaskData.AllTask.Add(chapter);
        }
    }
}
