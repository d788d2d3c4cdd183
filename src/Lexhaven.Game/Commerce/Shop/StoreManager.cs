/*
 * Gives the shop its lookups. Products worded for the player come from a list in memory that
 * callers fill, while goods, match elements and game settings are asked of TableManager on each
 * call. The product list starts empty, so a lookup there finds nothing until a product has been
 * added.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>Looks up goods and products.</summary>
public sealed class StoreManager : CommonSingleton<StoreManager>
{
    public List<LocalProductInfo> LocalProductInfos { get; } = [];

    public void AddLocalProduct(LocalProductInfo product) => LocalProductInfos.Add(product);

    /// <summary>
    /// If two entries share an id the earlier one wins, because adding does not check for
    /// duplicates; an unknown id gives null.
    /// </summary>
    public LocalProductInfo? GetLocalProduct(string id) => LocalProductInfos.Find(product => product.id == id);

    public TableGoods? GetTableGoods(int goodsId) => TableManager.Instance.GetTableByID<TableGoods>(goodsId);

    public TableMatchElement? GetMatchElementById(int id) => TableManager.Instance.GetTableByID<TableMatchElement>(id);

    /// <summary>
    /// The last row in table order; an empty table gives no row instead of an exception.
    /// </summary>
    public TableGame? getLastGameConfig()
    {
        var rows = TableManager.Instance.GetTable<TableGame>();
        DebugUtil.Log("The game table has {0} rows", rows.Count);
        return rows.LastOrDefault();
    }
}

/// <summary>A product as the store words it for the player.</summary>
public sealed record LocalProductInfo(
    string id,
    string localizedTitle,
    string localizedDescription,
    string isoCurrencyCode,
    string localizedPrice,
    string localizedPriceString
);

/// <summary>A product as a server's shop list describes it.</summary>
public sealed record ShopProductInfo(
    int status,
    float price,
    float free,
    string amount,
    bool noads,
    string pid,
    int id,
    int icon,
    string localizedPriceString
);
