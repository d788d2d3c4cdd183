/*
 * Shows a bundle's goods, title, flag and picture where the base class shows a coin picture and a
 * sale tag. Take comes first in SetItemData, because it stores the info that SetInfomation reads
 * and sets up the price and button.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>A bundle in the shop.</summary>
public sealed class ShopPackageItem : ShopItem
{
    private static readonly (string Picture, string Text)[] flags =
    [
        ("ui_shop_best", "&key.Shop_Flag_Best"),
        ("ui_shop_popular", "&key.Shop_Flag_Popular"),
        ("ui_shop_sale", "&key.Shop_Flag_Sale"),
    ];

    public override void SetItemData(ShopPackageInfo data)
    {
        Take(data);
        SetInfomation();
        Node.Get<Label>("CoinGroup/CoinNumberText").Text = data.CoinNumber.ToInvariant();
        Node.Get<Label>("Bundletitle").Text = data.PackageName.Localized();
        ShowFlag(data.FlagIndex);

        var groupImage = Node.Get<Image>("ShowGiftsGroup/GiftsImage");
        groupImage.Sprite = GetSpriteByID(data.ItemID);
        // A row without a bundle picture hides the image instead of leaving an empty one.
        groupImage.Node.Active = groupImage.Sprite is not null;
    }

    public void SetInfomation() => ShopAssets.ShowGoods(Node["GoodsGrid"], info.Items);

    public static Sprite? GetSpriteByID(int rowId) => ShopAssets.BundlePicture(rowId);

    private void ShowFlag(int index)
    {
        Node["Flag"].Active = index != 0;
        // Flags count from 1, so 1 picks ui_shop_best. For 0 the lookup at -1 yields a pair of
        // nulls, and the method ends with the flag hidden.
        if (flags.ElementAtOrDefault(index - 1) is not ({ } picture, { } text))
            return;
        Node.Get<Image>("Flag").Sprite = ShopAssets.Picture(picture);
        Node.Get<Label>("Flag/Text").Text = text.Localized();
    }
}
