/*
 * Looks up shop sprites by name or row id, and spawns the rows and goods entries that the shop and
 * its pop-ups share. A picture may come back null, which leaves the caller to fall back or hide
 * the image, whereas a template has to exist.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>The pictures and row templates of the shop and its pop-ups.</summary>
public static class ShopAssets
{
    private const string PictureFolder = "Match3Submodule/Export/Texture/public";
    private const int FirstBundleId = 7;
    private const int LastBundleId = 12;

    public static Sprite? Picture(string name) => AssetLoaderUtils.Instance.GetSprite(PictureFolder, name);

    /// <summary>
    /// Row 7 maps to shop_coins_0 and row 12 to shop_coins_5; a row outside that range gives null.
    /// </summary>
    public static Sprite? BundlePicture(int rowId) =>
        rowId is >= FirstBundleId and <= LastBundleId ? Picture($"shop_coins_{rowId - FirstBundleId}") : null;

    public static Sprite? CoinPicture(int rowId) =>
        Picture($"shop_coins_single_{rowId}") ?? Picture("shop_coins_single");

    public static Node Spawn(string template, Node parent) =>
        AssetLoaderUtils.Instance.GetTemplateByPath(PopWindow.Template_Item_Prefix + template)!.Instantiate(parent);

    /// <summary>Adds an icon and a count for each of a bundle's goods.</summary>
    public static void ShowGoods(Node grid, List<ShopPackageItemInfo>? items)
    {
        // A null list, as from a malformed bundle, adds nothing, and goods with a count of 0 are
        // left out.
        foreach (var item in items?.Where(item => item.ItemCount != 0) ?? [])
        {
            var entry = Spawn("GoodsItem", grid);
            entry.Get<Label>("Text").Text = "x" + item.ItemCount.ToInvariant();
            entry.Get<Image>("Image").Sprite = WordDecoUtils.GetGoodIcon(item.ItemID);
        }
    }
}
