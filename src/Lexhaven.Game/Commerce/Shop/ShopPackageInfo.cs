namespace Lexhaven.Game.Commerce;

/// <summary>Some goods in a bundle. Infinite lives are counted in seconds.</summary>
public sealed record ShopPackageItemInfo(int ItemID, int ItemCount);

/// <summary>One offer of the shop: a pack of coins, or a bundle of coins and goods.</summary>
public sealed class ShopPackageInfo
{
    public bool IsPackage;

    /// <summary>The id of its row in the shop table.</summary>
    public int ItemID;
    public List<ShopPackageItemInfo>? Items = [];

    /// <summary>In US dollars.</summary>
    public float Price;
    public string PackageName = "";
    public int CoinNumber;
    public int FlagIndex;
    public string ProductID = "";
    public float Discount;

    /// <summary>Set once it has been bought.</summary>
    public Product? Product;

    /// <exception cref="FormatException">The price or the discount is no number.</exception>
    public static ShopPackageInfo Of(TableShop row)
    {
        var isPackage = row.item_type != "";
        return new ShopPackageInfo
        {
            ProductID = row.product_id,
            ItemID = row.id,
            IsPackage = isPackage,
            Price = row.price.ToFloat(),
            PackageName = row.bundle_name,
            CoinNumber = row.amount,
            FlagIndex = row.best_deal,
            Discount = !isPackage && row.discount == "" ? 0 : row.discount.ToFloat(),
            Items = isPackage ? PurchaseProcess.ParseItemData(row) : null,
        };
    }
}
