/*
 * Keeps identity, device and purchase facts as properties without logic of their own; callers
 * supply the values. Setters hand the backing field by reference to a StorageBase helper:
 * SetAndSave for the main account ids and purchase totals, Set for descriptive facts. MUserInfo
 * looks the record up through StorageManager to read the invite code.
 */
namespace Lexhaven.Game.Save;

/// <summary>Who the player is: account, device, attribution and purchase totals. Times are ms since 1970 UTC.</summary>
public sealed class StorageCommon : StorageBase
{
    public ulong PlayerId { get; set => SetAndSave(ref field, value); }
    public string DeviceId { get; set => SetAndSave(ref field, value); } = "";
    public string Email { get; set => SetAndSave(ref field, value); } = "";
    public string FacebookId { get; set => SetAndSave(ref field, value); } = "";
    public string FacebookName { get; set => Set(ref field, value); } = "";
    public string FacebookEmail { get; set => Set(ref field, value); } = "";
    public string Name { get; set => Set(ref field, value); } = "";
    /// <summary>
    /// The count, the sum and the time have separate setters and nothing here keeps them in step,
    /// so code recording a purchase must write each.
    /// </summary>
    public uint RevenueCount { get; set => SetAndSave(ref field, value); }
    /// <summary>
    /// Whole cents, so 4.99 dollars is 499.
    /// </summary>
    public ulong RevenueUSDCents { get; set => SetAndSave(ref field, value); }
    /// <summary>
    /// Milliseconds, unlike the old wallet's timers in seconds: one minute is 60000 here and 60
    /// there. Being unsigned, subtracting a later time from an earlier one wraps to a huge number.
    /// </summary>
    public ulong LastRevenueTime { get; set => SetAndSave(ref field, value); }
    public ulong InstalledAt { get; set => Set(ref field, value); }
    public ulong UpdatedAt { get; set => Set(ref field, value); }
    public string AdjustId { get; set => SetAndSave(ref field, value); } = "";
    public string Adid { get; set => Set(ref field, value); } = "";
    public string Idfa { get; set => Set(ref field, value); } = "";
    public string Idfv { get; set => Set(ref field, value); } = "";
    public string Gaid { get; set => Set(ref field, value); } = "";
    public int Platform { get; set => Set(ref field, value); }
    public string Locale { get; set => Set(ref field, value); } = "";
    public string OrigLocale { get; set => Set(ref field, value); } = "";
    public string Country { get; set => Set(ref field, value); } = "";
    public string Region { get; set => Set(ref field, value); } = "";
    public string TimeZone { get; set => Set(ref field, value); } = "";
    public string ResVersion { get; set => Set(ref field, value); } = "";
    public string NaviveVersion { get; set => Set(ref field, value); } = "";
    public string DeviceModel { get; set => Set(ref field, value); } = "";
    public string DeviceType { get; set => Set(ref field, value); } = "";
    public string DeviceMemory { get; set => Set(ref field, value); } = "";
    /// <summary>
    /// While empty, sendInviteAwardRequest returns without sending anything.
    /// </summary>
    public string InviteCode { get; set => Set(ref field, value); } = "";
    /// <summary>
    /// Has no setter, so change its entries in place.
    /// </summary>
    public StorageDictionary<string, string> Abtests { get; } = new();
    public string FirebaseInstanceId { get; set => Set(ref field, value); } = "";
    public string AppleAccountId { get; set => Set(ref field, value); } = "";

    // A login or a device fact would make the oldest save look the newest when the player chooses between two.
    protected override bool HoldsProgress() => false;
}
