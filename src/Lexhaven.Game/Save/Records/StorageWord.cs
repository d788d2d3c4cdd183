namespace Lexhaven.Game.Save;

/// <summary>The word puzzle's progress. The level counter itself is in the wallet.</summary>
public sealed class StorageWord : StorageBase
{
    public StorageWordBonus StorageWordBonus { get; } = new();
    public StorageFunnelData StorageFunnelData { get; } = new();
    public StorageWordSnapShot StorageWordSnapShot { get; } = new();
    public StorageWordState StorageWordState { get; } = new();
    public StorageList<int> Items { get; } = new(syncForce: true);

    /// <summary>The finished first-time guides.</summary>
    public StorageList<int> Fte { get; } = new(syncForce: true);

    // Each video's count of the day, which a new day starts again; the video's reward is what dates the save.
    public StorageDictionary<string, string> RewardLastShowDay { get; } = new(syncForce: true, isProgress: false);
    public StorageDictionary<string, int> RewardTodayCounter { get; } = new(syncForce: true, isProgress: false);
    public StorageList<int> ClaimedChapter { get; } = new(syncForce: true);

    /// <summary>How often each level was entered, by level id.</summary>
    public StorageDictionary<string, int> LevelEnterTime { get; } = new(syncForce: true);

    public bool IsShowRedPoint { get; set => SetAndSave(ref field, value); }
    public StorageDictionary<string, string> Extension { get; } = new(syncForce: true);
    public ulong NewRevenueUSDCents { get; set => SetAndSave(ref field, value); }
}

/// <summary>Progress through the bonus-word stages, and the words found in each level.</summary>
public sealed class StorageWordBonus : StorageBase
{
    public int Stage { get; set => SetAndSave(ref field, value); }
    public int Current { get; set => SetAndSave(ref field, value); }
    public int Total { get; set => SetAndSave(ref field, value); }
    public StorageDictionary<string, StorageBonusStage> History { get; } = new(syncForce: true);
}

/// <summary>The bonus words found in one level.</summary>
public sealed class StorageBonusStage : StorageBase
{
    public StorageDictionary<string, bool> Map { get; } = new(syncForce: true);
}

/// <summary>The revealed cells of the level in progress, as two lists of equal length.</summary>
public sealed class StorageWordSnapShot : StorageBase
{
    public int Level { get; set => SetAndSave(ref field, value); }
    public StorageList<int> Xpositions { get; } = new(syncForce: true);
    public StorageList<int> Ypositions { get; } = new(syncForce: true);
}

/// <summary>Guess counters; only carried along in the document.</summary>
public sealed class StorageWordState : StorageBase
{
    public int Combo { get; set => Set(ref field, value); }
    public int Right { get; set => Set(ref field, value); }
    public int Wrong { get; set => Set(ref field, value); }
    public int Bonus { get; set => Set(ref field, value); }
}
