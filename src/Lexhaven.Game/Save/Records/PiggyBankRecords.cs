namespace Lexhaven.Game.Save;

/// <summary>
/// Every piggy-bank activity, keyed "Activity_" and its id. Meeting one is the game's own bookkeeping; its coins are
/// what the player makes of it.
/// </summary>
public sealed class StorageCookActivity : StorageBase
{
    public StorageDictionary<string, StorageCookPiggyBankActivity> ActivityPiggyBank { get; } = new(isProgress: false);
    public StorageDictionary<string, int> ActivityPiggyBankUserGroup { get; } = new(isProgress: false);
}

/// <summary>One activity and its banks, keyed by configuration id.</summary>
public sealed class StorageCookPiggyBankActivity : StorageBase
{
    public string NowDataId { get; set => Set(ref field, value); } = "";
    public bool IsOpenFirstOldMan { get; set => Set(ref field, value); }
    public StorageDictionary<string, bool> OpenState { get; } = new(isProgress: false);
    public StorageDictionary<string, StorageCookPiggyBankOneData> AllPiggyBankData { get; } = new(isProgress: false);
    public bool IsFinishAll { get; set => Set(ref field, value); }

    protected override bool HoldsProgress() => false;
}

/// <summary>One piggy bank.</summary>
public sealed class StorageCookPiggyBankOneData : StorageBase
{
    public bool CliamRewardData { get; set => Set(ref field, value); }
    public int DiamondData { get; set => Set(ref field, value); }
    public int LastDiamondData { get; set => Set(ref field, value); }
    public bool OldManOpenState { get; set => Set(ref field, value); }
    public long EndTimestamp { get; set => Set(ref field, value, isProgress: false); }
    public bool CallOldMan { get; set => Set(ref field, value); }
}

/// <summary>An earlier piggy bank; only carried along in the document.</summary>
public sealed class StoragePiggyBankData : StorageBase
{
    public bool NeedShowOpenPanel { get; set => SetAndSave(ref field, value); }
    public bool NeedShowEndPanel { get; set => SetAndSave(ref field, value); }
    public int TotalRewardCount { get; set => SetAndSave(ref field, value); }
    public string? CurrentActivityId { get; set => SetAndSave(ref field, value); }
    public bool IsActived { get; set => SetAndSave(ref field, value); }
    public StorageDictionary<string, int> ExchangeRewardsGroup { get; } = new();
    public int ActivityPlayCount { get; set => Set(ref field, value); }
    public StorageList<string> HasFinishActivityIds { get; } = new(syncForce: true);
}
