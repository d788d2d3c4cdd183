namespace Lexhaven.Game.Save;

/// <summary>The wallet, with every balance kept in two pieces.</summary>
public sealed class StorageFurlaneCommonProtect : StorageBase
{
    public MemoryInt Id { get; set => SetAndSave(ref field, value); } = new();
    public MemoryInt Level { get; set => SetAndSave(ref field, value); } = new();
    public MemoryInt Cash { get; set => SetAndSave(ref field, value); } = new();
    public MemoryInt Coin { get; set => SetAndSave(ref field, value); } = new();
    public StorageDictionary<string, MemoryInt> Goods { get; } = new(syncForce: true);
    public MemoryInt Life { get; set => SetAndSave(ref field, value); } = new();
    public MemoryInt InfiniteLifeTimeSpan { get; set => SetAndSave(ref field, value); } = new();
    public MemoryInt MaxChapter { get; set => SetAndSave(ref field, value); } = new();
    public bool SyncFromOldStorage { get; set => SetAndSave(ref field, value); }
}

/// <summary>The old plain wallet. Only its two lives timers (seconds since 1970 UTC) are still written.</summary>
public sealed class StorageFurlaneCommon : StorageBase
{
    public int Id { get; set => SetAndSave(ref field, value); }
    public int Level { get; set => SetAndSave(ref field, value); }
    public int Cash { get; set => SetAndSave(ref field, value); }
    public int Coin { get; set => SetAndSave(ref field, value); }
    public StorageDictionary<string, int> Goods { get; } = new(syncForce: true);
    public int Life { get; set => SetAndSave(ref field, value); }
    public int InfiniteLifeStartTime { get; set => SetAndSave(ref field, value); }
    public int InfiniteLifeTimeSpan { get; set => SetAndSave(ref field, value); }
    // The lives' own clock, started on a first look and moved with each life that comes back: the lives date the save.
    public int CountDownTime { get; set => SetAndSave(ref field, value, isProgress: false); }
    public int MaxChapter { get; set => SetAndSave(ref field, value); }
}
