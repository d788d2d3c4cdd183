/*
 * Finds the shop row behind a store product and pays its contents into the wallet. GetProduct
 * returns the row with its amount, price and kind, which the caller passes on to ProcessSuccess.
 * That grants the coins, then a bundle's goods through ParseItemData and AddItems, and reports the
 * sale last.
 */
using System.Globalization;

namespace Lexhaven.Game.Commerce;

// What a row of the shop table holds, and paying it into the wallet.
public static partial class PurchaseProcess
{
    private static List<TableShop> Rows => TableManager.Instance.GetTable<TableShop>();

    /// <summary>
    /// The index is a place in the table's list, not a row id, and one out of range throws.
    /// </summary>
    public static TableShop GetTableShopByIndex(int index) => Rows[index];

    public static TableShop? GetProduct(Product? product, out int theAmount, out float price, out bool isPackage)
    {
        // A missing product or an unknown id gives null and zeroed results, and the purchase
        // callbacks then stop.
        var row = RowOf(product?.Id);
        (theAmount, price, isPackage) = row is null ? default : (row.amount, row.price.ToFloat(), row.item_type != "");
        return row;
    }

    public static void ProcessSuccess(Product product, float price, int amount, bool isPackage, TableShop row)
    {
        // The amount comes from the caller because it can differ from the row's: the piggy bank
        // passes its payout.
        Grant(GoodsId.Coin, amount, product.Id);
        if (isPackage)
            AddItems(ParseItemData(row) ?? [], product.Id);
        // A bundle is reported as one unit, a pack by its number of coins.
        FurlaneCommon.Instance.m_BI.IAPSucceedEvent(isPackage, product.Id, price, isPackage ? 1 : amount, product);
    }

    /// <summary>A bundle's goods besides its coins; null when the row is malformed.</summary>
    public static List<ShopPackageItemInfo>? ParseItemData(TableShop row)
    {
        var (ids, counts) = (Numbers(row.item_type), Numbers(row.item_amount));
        // One bad part refuses the whole list, so goods are never paired with the wrong count. Ids
        // "3,8" with counts "1,2" give one of 3 and two of 8; with the count "1" alone they give
        // null.
        if (ids.Length == counts.Length && !ids.Contains(null) && !counts.Contains(null))
            return [.. ids.Zip(counts, (id, count) => new ShopPackageItemInfo(id!.Value, count!.Value))];

        Log.Error($"Shop config is wrong, the wrong id is : {row.id}");
        return null;

        static int?[] Numbers(string list) =>
            Array.ConvertAll(
                list.Split(','),
                part => int.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : (int?)null
            );
    }

    public static void AddItems(List<ShopPackageItemInfo> items, string productId)
    {
        // Called by its class name because the list's own Reverse would reorder the caller's list
        // in place.
        foreach (var item in Enumerable.Reverse(items))
            Grant(item.ItemID, item.ItemCount, productId);
    }

    private static TableShop? RowOf(string? productId) =>
        string.IsNullOrEmpty(productId) ? null : Rows.FirstOrDefault(row => row.product_id == productId);

    // Guarded one by one: a screen that fails while watching the wallet must not cost the rest of a bundle.
    private static void Grant(int goodsId, int count, string productId) =>
        Log.Guard(() =>
        {
            var isAtHome = WordCommonUtils.IsInDeco();
            var position = isAtHome ? FurlanePos.PurchaseCoinInLobby : FurlanePos.PurchaseForCoinsOrItems;
            var record = new FurlanePosData(position, productId);
            // Infinite life is time, counted in seconds, so it goes to the life model and not to
            // the wallet as goods.
            if (goodsId == GoodsId.InfiniteLife)
                MLifeManager.Instance.life.AddInfiniteLife(count, position, record);
            else
                MUserInfoManager.Instance.AddGoods(goodsId, count, record, isAtHome);
        });
}
