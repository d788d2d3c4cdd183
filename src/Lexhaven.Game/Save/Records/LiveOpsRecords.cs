namespace Lexhaven.Game.Save;

/// <summary>The one-time pass.</summary>
public sealed class StorageOneTimePassData : StorageBase
{
    public bool NeedShowOpenPanel { get; set => SetAndSave(ref field, value); }
    public bool NeedShowEndPanel { get; set => SetAndSave(ref field, value); }
    public int TotalRewardCount { get; set => SetAndSave(ref field, value); }
    public string? CurrentActivityId { get; set => SetAndSave(ref field, value); }
    public bool IsActived { get; set => SetAndSave(ref field, value); }
    public StorageDictionary<string, int> ExchangeRewardsGroup { get; } = new(syncForce: true, isProgress: false);
    public int ActivityPlayCount { get; set => SetAndSave(ref field, value); }
    public StorageList<string> HasFinishActivityIds { get; } = new(syncForce: true, isProgress: false);

    // The event's own books, which the server's list sets at entry; what it pays goes through the wallet.
    protected override bool HoldsProgress() => false;
}

/// <summary>The treasure challenge.</summary>
public sealed class StorageTreasureData : StorageBase
{
    public int TreasureTaskCount { get; set => SetAndSave(ref field, value); }

    /// <summary>When the challenge began, as <see cref="StoredTime"/> writes it.</summary>
    public string? LastOpenTreasuretime { get; set => SetAndSave(ref field, value); }

    public int IsOpenTreasureTask { get; set => SetAndSave(ref field, value); }
    public int TreasureLevelIndex { get; set => SetAndSave(ref field, value); }
    public int IsShowRedPoint { get; set => SetAndSave(ref field, value); }
    public string? TreasureLevelstr { get; set => SetAndSave(ref field, value); }
    public int IsCollectTreasure1 { get; set => SetAndSave(ref field, value); }
    public int IsCollectTreasure2 { get; set => SetAndSave(ref field, value); }
    public int IsCollectTreasure3 { get; set => SetAndSave(ref field, value); }
    public int IsTreasureMode { get; set => SetAndSave(ref field, value); }

    // The challenge's own books, which its button sets at entry; what it pays goes through the wallet.
    protected override bool HoldsProgress() => false;
}

/// <summary>The win streak.</summary>
public sealed class StorageWinstreakData : StorageBase
{
    public int PlayWinStreekCount { get; set => SetAndSave(ref field, value); }
    public bool IsWinStreekActived { get; set => SetAndSave(ref field, value); }
    public bool IsShowOpenPanel { get; set => SetAndSave(ref field, value); }
    public bool IsShowClosePanel { get; set => SetAndSave(ref field, value); }
    public int WinStreekLevel { get; set => SetAndSave(ref field, value); }
    public string? CurrentWinStreakId { get; set => SetAndSave(ref field, value); }
    public StorageList<string> HasFinishActivityIds { get; } = new(syncForce: true, isProgress: false);

    // The event's own books, which the server's list sets at entry; what it pays goes through the wallet.
    protected override bool HoldsProgress() => false;
}

/// <summary>
/// The seven days of the current daily-award cycle. Laying out a new week is the game's own bookkeeping; what a day
/// pays goes through the wallet, which dates the save.
/// </summary>
public sealed class StorageDailyAward : StorageBase
{
    public StorageList<StorageDailyPartition> ListAwardState { get; } = new(syncForce: true, isProgress: false);

    protected override bool HoldsProgress() => false;
}

/// <summary>One day of the daily award; <see cref="StoredTime"/> writes and reads its two times.</summary>
public sealed class StorageDailyPartition : StorageBase
{
    protected override bool HoldsProgress() => false;

    public int DayIndex { get; set => SetAndSave(ref field, value); }
    public string? StartTime { get; set => SetAndSave(ref field, value); }
    public string? EndTime { get; set => SetAndSave(ref field, value); }
    public bool IsGetedAward { get; set => SetAndSave(ref field, value); }
}
