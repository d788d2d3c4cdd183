using Tamsel.Config;

namespace Lexhaven.Game.LiveOps;

// Buying a piggy.
public sealed partial class PiggyBankActivityModel
{
    public string GetCurrentPrice(string id = "")
    {
        var row = GetConfig(id);
        var product = SDK.GetInstance().iapManager?.GetAllProductInfo()?.ElementAtOrDefault((row?.ShopItemId ?? 0) - 1);
        return product?.Price?.Text ?? row?.CurPrice ?? "";
    }

    /// <summary>The piggy that a shop row buys, the player's own first; empty when there is none.</summary>
    public string GetConfigIdByShopConfigId(int shopId) =>
        Tables.GetPiggyBankActivityConfigIDs().Find(id => GetConfig(id)?.ShopItemId == shopId)
        ?? Tables.GetAllPiggyBankActivityConfigs().Find(row => row.ShopItemId == shopId)?.Id
        ?? "";

    /// <summary>What a purchase pays. One that completes late, when the piggy has been emptied, pays a full piggy.</summary>
    public int GetPayout() => GetRewardDiamondNumber() is > 0 and var holdings ? holdings : GetConfig()?.RewardUp ?? 0;

    public void Purchase(int shopId)
    {
        if (TableManager.Instance.GetTableByID<TableShop>(shopId) is { } row)
            PurchaseProcess.PurchaseProduct(row.product_id, OnPurchased);
        else
            Log.Error($"The shop has no row {shopId} to sell a piggy by.");
    }

    public void OnPurchased(bool success, string productId, Product? product, PurchaseFailure reason)
    {
        if (success)
        {
            var coins = MUserInfoManager.Instance.GetCoins();
            PiggyBankReports.Coins(
                coins,
                GetPayout(),
                FurlanePos.Piggybank_iap,
                productId,
                GetNowConfigId(),
                ActivityId
            );
        }

        PurchaseProcess.OnPiggyBankPurchased(success, productId, product, reason);
    }

    /// <summary>
    /// Follows the payout in the same frame, so that quitting under the reward window leaves no piggy to be bought twice.
    /// </summary>
    public void CompletePurchase(TableShop shopRow, int coinsPaid)
    {
        PurchasedSuccessfully(shopRow);
        SelectNextConfigId();
        PiggyBankWindow.Open<PiggyBankRewardController>(shopRow, coinsPaid);
    }

    /// <summary>Adds the piggy's price to what the player has spent.</summary>
    public void PurchasedSuccessfully(TableShop shopRow, string transactionId = "") =>
        Revenue.Book(GetConfig(GetConfigIdByShopConfigId(shopRow.id))?.Price ?? 0);

    /// <summary>Pays a piggy outside the purchase flow.</summary>
    public void PopRewardUIWindow(TableShop shopRow, string transactionId)
    {
        if (GetConfigIdByShopConfigId(shopRow.id) == "")
        {
            PiggyBankWindow.Alert("&key.UI_notice_order_resend_contactus");
            return;
        }

        var coins = GetPayout();
        MUserInfoManager.Instance.AddCoin(coins, FurlanePos.WordThemeEndAward);
        CompletePurchase(shopRow, coins);
    }
}
