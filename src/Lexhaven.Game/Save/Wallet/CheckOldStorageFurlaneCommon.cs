using System.Globalization;

namespace Lexhaven.Game.Save;

/// <summary>Brings a profile written by an older version up to date, once. Run after every load.</summary>
public static class CheckOldStorageFurlaneCommon
{
    /// <summary>Old versions ending in a number above this one were Android builds.</summary>
    public const int AndroidVersionValve = 10;

    public static void CheckStorage()
    {
        CheckOldStorage();
        CheckOldVersionNumber();
    }

    /// <summary>Copies the plain wallet into the protected one.</summary>
    public static void CheckOldStorage()
    {
        var wallet = Saved.Wallet;
        if (wallet.SyncFromOldStorage)
            return;

        var old = Saved.OldWallet;
        wallet.Cash.SetValue(old.Cash);
        wallet.Coin.SetValue(old.Coin);
        wallet.Id.SetValue(old.Id);
        wallet.InfiniteLifeTimeSpan.SetValue(old.InfiniteLifeTimeSpan);
        wallet.Level.SetValue(old.Level);
        wallet.Life.SetValue(old.Life);
        wallet.MaxChapter.SetValue(old.MaxChapter);
        foreach (var (key, count) in old.Goods)
            wallet.Goods[key] = new MemoryInt(count);
        wallet.SyncFromOldStorage = true;
    }

    /// <summary>Files the last rewarded app version under the platform that it came from.</summary>
    public static void CheckOldVersionNumber()
    {
        var data = Saved.CommonData;
        if (data.CheckedUpgradeVersion)
            return;

        var version = data.RewardUpgradeVersion;
        if (int.TryParse(version?.Split('.')[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var last))
        {
            if (last <= AndroidVersionValve)
                data.RewardUpgradeVersionIos = version;
            else
                data.RewardUpgradeVersionAndroid = version;
        }
        data.CheckedUpgradeVersion = true;
    }
}
