/*
 * Fills one row of the shop and starts its purchase. SetItemData stores the offer through Take,
 * which wires the button on its first run and sets the price; a tap then hands the product id to
 * PurchaseProcess with OnPurchased as the callback. ShopPackageItem replaces the display but
 * shares these steps.
 */
using System.Globalization;

namespace Lexhaven.Game.Commerce;

/// <summary>A pack of coins in the shop.</summary>
public class ShopItem : Component
{
    private bool isInit;

    [Transient]
    public ShopPackageInfo info { get; private set; } = new();

    public Button buyButton => Node.Get<Button>("BuyButton/GreenImage");

    protected Label priceText => Node.Get<Label>("BuyButton/GreenImage/MoneyText");

    public virtual void SetItemData(ShopPackageInfo data)
    {
        Take(data);
        Node.Get<Image>("CoinImage").Sprite = ShopAssets.CoinPicture(data.ItemID);
        Node.Get<Label>("CoinNumberText").Text = data.CoinNumber.Grouped();

        var saleText = Node.Get<Label>("SaleText");
        // Seven digits hide the noise of float arithmetic, so a discount of 0.2 reads 20%.
        var percent = (data.Discount * 100).ToString("G7", CultureInfo.InvariantCulture) + "%";
        saleText.Text = data.Discount > 0 ? WordCommonUtils.GetFormatString(saleText.Text, percent) : "";
        Node["SaleTag"].Active = data.Discount > 0;
    }

    /// <summary>
    /// The store's localized price wins; without one the table's dollar price is shown, such as
    /// $4.99.
    /// </summary>
    public string GetPriceLocaleString() =>
        FurlaneCommon.GetLocalePriceStringByID(info.ItemID) is { Length: > 0 } price
            ? price
            : "$" + info.Price.ToString(CultureInfo.InvariantCulture);

    public void BuyItemClick() => PurchaseProcess.PurchaseProduct(info.ProductID, OnPurchased);

    public void OnPurchased(bool success, string productId, Product? product, PurchaseFailure reason) =>
        PurchaseProcess.OnPurchased(success, productId, product, reason);

    protected void Take(ShopPackageInfo data)
    {
        // Must be set before the price text, which is worked out from info.
        info = data;
        Initialize();
        priceText.Text = GetPriceLocaleString();
    }

    protected virtual void Initialize()
    {
        // Take may run again on the same row, and a second subscription would make one tap buy
        // twice.
        if (isInit)
            return;
        isInit = true;
        buyButton.Clicked += BuyItemClick;
        TextLocaleHelper.SetTextLocale(Node);
    }
}
