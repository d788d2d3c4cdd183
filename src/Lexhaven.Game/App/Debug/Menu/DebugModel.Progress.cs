/*
 * Carries out the menu entries that touch saved progress, on behalf of the list that GetCfg
 * builds. Coins and cash are set by applying the difference to the present balance, under a
 * FurlanePos value as the reason. Methods that take a number run after the menu has been told to
 * close, while EnterCash and EnterGoods get the raw texts and decide that themselves.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.App;

// The entries that change the wallet, the house or the whole save.
public sealed partial class DebugModel
{
    private const FurlanePos Granted = FurlanePos.BuyItemAddItem;

    private static MUserInfoManager Wallet => MUserInfoManager.Instance;

    /// <summary>
    /// Passes a signed difference: from 30 coins, a target of 10 adds -20.
    /// </summary>
    private static void SetCoins(int coins) => Wallet.AddCoin(coins - Wallet.GetCoins(), Granted);

    private static void SetCash(int cash)
    {
        // The sign picks the call: from 50, a target of 20 gives -30 and consumes 30, and an equal
        // target consumes 0.
        var difference = cash - Wallet.GetCashs();
        if (difference > 0)
            Wallet.AddCash(difference, Granted);
        else
            Wallet.ConsumeCash(-difference, FurlanePos.UseItemInLevel);
    }

    private static void JumpToLevel(int level)
    {
        if (level > 0)
            Wallet.SetLevel(level);
    }

    private static void UnlockChapter(int chapterID) =>
        LocalDataBaseMamager.Instance.SaveMainTaskData(chapterID, (int)ChapterStateType.Active);

    private static void ResetGuides()
    {
        Saved.Word.Fte.Clear();
        Saved.Deco.TaskData.AllTask.Clear();
        SetCoins(1);
        SetCash(1);
        GameController.BackToLoginPanel();
    }

    private static void ClearSave()
    {
        // Read before the clearing and written back after it, so that this flag outlasts ClearAll.
        // The record is fetched again for the write instead of being held across the clearing.
        var wasMigrated = WalletRecord().SyncFromOldStorage;
        StorageManager.Instance.ClearAll();
        APIManager.Instance.Clear();
        WalletRecord().SyncFromOldStorage = wasMigrated;

        static StorageFurlaneCommonProtect WalletRecord() =>
            StorageManager.Instance.GetStorage<StorageFurlaneCommonProtect>();
    }

    private static void RaiseConflict(bool force) =>
        KorvelSDK
            .EventManager.Instance.Trigger<ProfileConflictEvent>()
            .Data(new Profile { Json = StorageManager.Instance.ToJson(), Force = force })
            .Trigger();

    private static void RequestUpgradeMail()
    {
        Saved.CommonData.HaveUpgradeRewardMail = true;
        MailModel.Instance.RequestMailList();
    }

    private void EnterCash(string cash, string second)
    {
        // A filled second field means that no amount is set: the menu then closes if the first
        // field is filled too, and stays open if it is empty.
        if (second == "")
            WithNumber(cash, amount => CloseAnd(SetCash, amount));
        else if (cash != "")
            CloseUI();
    }

    private void EnterGoods(string count, string goodsId)
    {
        if (count != "" && goodsId != "")
        {
            // Both texts must parse before anything is added; otherwise the menu stays open. With
            // either field empty, the method skips this and only closes the menu.
            if (NumberIn(count) is not { } amount || NumberIn(goodsId) is not { } id)
                return;
            Wallet.AddGoods(id, amount, Granted);
        }
        CloseUI();
    }
}
