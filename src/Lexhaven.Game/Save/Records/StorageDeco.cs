namespace Lexhaven.Game.Save;

/// <summary>The house's progress, with the daily award and the live-ops features.</summary>
public sealed class StorageDeco : StorageBase
{
    public StorageTaskData TaskData { get; } = new();
    public StorageCommonData CommonData { get; } = new();
    public StorageGuide GuideData { get; } = new();

    /// <summary>The first-play gift has been paid.</summary>
    public bool NotFirstPlay { get; set => SetAndSave(ref field, value); }

    public StorageDailyAward StorageDailyAward { get; } = new();
    public StorageTreasureData TreasureData { get; } = new();
    public StorageWinstreakData WinstreakData { get; } = new();
    public StorageOneTimePassData OneTimePassData { get; } = new();
    public StoragePiggyBankData PiggyBankData { get; } = new();
}

/// <summary>Every chapter, in table order.</summary>
public sealed class StorageTaskData : StorageBase
{
    public StorageList<StorageMainTask> AllTask { get; } = new(syncForce: true);
}

/// <summary>One chapter and its tasks.</summary>
public sealed class StorageMainTask : StorageBase
{
    public int MainTaskID { get; set => SetAndSave(ref field, value); }
    public int MainTaskState { get; set => SetAndSave(ref field, value); }
    public int IsDialogueShow { get; set => SetAndSave(ref field, value); }
    public StorageList<StorageRoomTask> ListRoomTask { get; } = new(syncForce: true);
}

/// <summary>One task of a room and the style chosen for it.</summary>
public sealed class StorageRoomTask : StorageBase
{
    public int RoomTaskID { get; set => SetAndSave(ref field, value); }
    public int TaskState { get; set => SetAndSave(ref field, value); }
    public int TaskSpriteID { get; set => SetAndSave(ref field, value); }
}

/// <summary>The finished decoration guides, their ids joined with ";".</summary>
public sealed class StorageGuide : StorageBase
{
    public string? IsFinished { get; set => SetAndSave(ref field, value); }
}
