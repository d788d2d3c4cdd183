namespace Lexhaven.Game.Save;

/// <summary>
/// Small feature states. The profile holds two: the root one carries only <see cref="ActivityDataNew"/>, and
/// <see cref="StorageDeco.CommonData"/> everything else. Days are local dates written "yyyyMMdd".
/// </summary>
public sealed class StorageCommonData : StorageBase
{
    public StorageDictionary<string, int> GoodsData { get; } = new(syncForce: true);
    public int HasFirstLead { get; set => SetAndSave(ref field, value); }
    public StorageFunnel FunnelData { get; } = new();

    /// <summary>Visits to each finished room, by room id. Counted at every entry, so they date nothing.</summary>
    public StorageDictionary<string, int> EnterRoomTime { get; } = new(syncForce: true, isProgress: false);

    /// <summary>Restylings of each slot, by trigger id.</summary>
    public StorageDictionary<string, int> ItemChangeTime { get; } = new(syncForce: true);

    public bool LikeUs { get; set => SetAndSave(ref field, value); }
    public bool RateUs { get; set => SetAndSave(ref field, value); }
    public bool ConnectFacebook { get; set => SetAndSave(ref field, value); }
    public bool ConnectApple { get; set => SetAndSave(ref field, value); }
    public bool AcceptPrivacy { get; set => SetAndSave(ref field, value); }
    // Counts of the day, which a new day starts again: the game's own bookkeeping, which dates nothing.
    public string? InterstialLastShowDay { get; set => SetAndSave(ref field, value, isProgress: false); }
    public int InterstitialTodayCounter { get; set => SetAndSave(ref field, value, isProgress: false); }
    public string? RewardLastShowDay { get; set => SetAndSave(ref field, value, isProgress: false); }
    public int RewardTodayCounter { get; set => SetAndSave(ref field, value, isProgress: false); }
    public string? StarterPackShowTime { get; set => SetAndSave(ref field, value); }

    /// <summary>0 undecided, 2 never offered by itself, 3 the button shows.</summary>
    public int ShouldShowStarterPack { get; set => SetAndSave(ref field, value); }

    public bool CheckedStarterPackStatus { get; set => SetAndSave(ref field, value); }
    public int ConnectFacebookNumber { get; set => SetAndSave(ref field, value); }
    // The count of levels won today, which the prompts read.
    public string? LastCompleteMatchDay { get; set => SetAndSave(ref field, value, isProgress: false); }
    public int TodayCompleteLevelNumber { get; set => SetAndSave(ref field, value, isProgress: false); }
    public bool HaveUpgradeRewardMail { get; set => SetAndSave(ref field, value); }
    public string? RewardUpgradeVersion { get; set => SetAndSave(ref field, value); }
    public StorageList<int> NewElementTipsCompleteList { get; } = new(syncForce: true);
    public string? RewardUpgradeVersionAndroid { get; set => SetAndSave(ref field, value); }
    public string? RewardUpgradeVersionIos { get; set => SetAndSave(ref field, value); }
    public bool CheckedUpgradeVersion { get; set => SetAndSave(ref field, value); }
    public StorageCookActivity ActivityDataNew { get; } = new();
}
