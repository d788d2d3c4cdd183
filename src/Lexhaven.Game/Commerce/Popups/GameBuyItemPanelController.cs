/*
 * Spends coins from the wallet, rather than real money, on one row of TableMShop. The row's id
 * comes in through Show, RefreshPanel copies its price, count and item into fields, and buy works
 * from those fields alone.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>Sells a row of the coin shop.</summary>
public sealed class GameBuyItemPanelController : PopWindow
{
    private const int PurchaseEffect = 5;

    private int packageId;
    private int price;
    private int count;
    private int itemId;

    public void buy()
    {
        var wallet = MUserInfoManager.Instance;
        // Until a row has been loaded the price is 0, so a tap gives nothing away and the window
        // stays open.
        if (price <= 0)
            return;

        if (wallet.GetCoins() < price)
        {
            FurlaneCommon.Instance.m_UI.ShowBuyDiamondUI();
        }
        else
        {
            FurlaneCommon.PlaySound(TableManager.Instance.GetRequired<TableEffectAndSound>(PurchaseEffect).Sound_ID);
            wallet.ConsumeCoin(price, FurlanePos.BuyItemCostCoin);
            // The goods are added before the event fires, so its listeners already find the new
            // count in the wallet.
            wallet.AddGoods(itemId, count, FurlanePos.BuyItemAddItem);
            EventManager.Fire(EventManagerType.BuyBoosterSuccess, itemId);
        }
        close();
    }

    public void close() => CloseButtonClick();

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/ColseButton", close);
        OnClick("BuyButton/GreenImage", buy);
    }

    protected override void Show(object?[] objs)
    {
        packageId = objs.Arg<int>(0);
        RefreshPanel();
    }

    private void RefreshPanel()
    {
        if (TableManager.Instance.GetTableByID<TableMShop>(packageId) is not { } row)
            return;

        (price, count, itemId) = (row.price, row.itemNum.ToInt(), row.itemID.ToInt());
        Node.Get<Label>("BaseBoard/ItemNameText").Text = row.name.Localized();
        Node.Get<Image>("BgImage/ItemImage").Sprite = WordDecoUtils.GetGoodIcon(itemId);
        Node.Get<Label>("BgImage/DescriptionText").Text = row.des.Localized();
        Node.Get<Label>("BuyButton/GreenImage/Layout/CountText").Text = price.ToInvariant();
    }
}
