/*
 * Plays the coins of a purchase into the balance on screen and settles what follows from it.
 * PurchaseProcess opens the window before it grants the goods, so Show still reads the old
 * balance. Confirm, from the button or the back key, starts the flight of coins; the count-up
 * follows, and Finish then books the revenue, refreshes the screens behind and closes. ShopConfig
 * carries the row from Show to these later steps.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>Shows what a purchase gave, and flies its coins to the balance. The wallet already holds them.</summary>
public sealed class GameBuySuccessPanelController : PopWindow
{
    private const int StarterPackId = 101;
    private const int FlyingCoins = 5;
    private const float FlightSeconds = 0.5f;
    private const int ClosingsWithoutOffer = 2;

    private TableShop? ShopConfig;
    private bool isConfirmed;

    private Image CoinIcon => Node.Get<Image>("BaseBoard/IconImage");
    private Label Message => Node.Get<Label>("BaseBoard/DescriptionText");
    private Label TopCoinText => Node.Get<Label>("CoinButton/CoinCountText");

    /// <summary>
    /// Rows 7 to 12 use their bundle picture. Row 101 gets the starter pack's icon and other rows
    /// the big coin, which also stand in when a bundle picture cannot be found.
    /// </summary>
    public static Sprite? GetSpriteByID(int rowId) =>
        ShopAssets.BundlePicture(rowId)
        ?? ShopAssets.Picture(rowId == StarterPackId ? "pic_bundlepack_icon" : "shop_coins_single_big");

    // A payment owed from before can be granted in the middle of a level.
    protected override bool HoldsWheel => true;

    public override bool TakesBackKey => true;

    public override bool OnBack()
    {
        Confirm();
        return true;
    }

    public void Confirm()
    {
        // A second tap or back key during the flight would start another animation, and with it
        // book the revenue twice.
        if (isConfirmed)
            return;
        isConfirmed = true;
        // Called without a product id, the recovery runs silently: it shows no failure window, but
        // it may grant another payment that is still owed.
        PurchaseProcess.RequestUnfulfilledPaymentsAndTryVerify("");
        ShowSuccessAnimation();
    }

    protected override void Initialize() => OnClick("btn_confirm/GreenImage", Confirm);

    protected override void Show(object?[] objs)
    {
        TopCoinText.Text = MUserInfoManager.Instance.GetCoins().Grouped();
        if (objs.Arg<ShopPackageInfo>(0) is not { } package)
            return;

        ShopConfig = TableManager.Instance.GetRequired<TableShop>(package.ItemID);
        CoinIcon.Sprite = GetSpriteByID(package.ItemID);
        if (ShopConfig.item_type == "")
        {
            Message.Text = WordCommonUtils.GetFormatString(Message.Text, ShopConfig.amount.ToInvariant());
            return;
        }

        Message.Text = WordCommonUtils.GetFormatString(
            Message.Text.Replace("coins", ""),
            ShopConfig.bundle_name.Localized()
        );
        // A malformed row parses to null and shows its coins alone.
        ShopAssets.ShowGoods(
            Node["BaseBoard/GoodsGrid"],
            [new(GoodsId.Coin, ShopConfig.amount), .. PurchaseProcess.ParseItemData(ShopConfig) ?? []]
        );
    }

    private void ShowSuccessAnimation()
    {
        var boosts = WordBoostModel.Instance;
        // Finish hangs at the end of this chain, after the flight and the count-up, so nothing is
        // booked before both are over.
        boosts.FlyTransform(
            CoinIcon.Node.Position,
            Node["CoinButton/CoinImage"].Position,
            WordAssets.Template("Coin_Fly"),
            hit: null,
            Node,
            () => boosts.PlayNumIncreaseAnim(TopCoinText, ShopConfig?.amount ?? 0, Finish),
            FlyingCoins,
            FlightSeconds
        );
    }

    private void Finish()
    {
        BuyAction();
        ReOpenShopPanel();
        CloseButtonClick();
    }

    private void BuyAction()
    {
        if (ShopConfig is null)
            return;
        // GameShopPanelController counts this down, so the next two closings of the shop make no
        // offer of free coins.
        WordGlobal.ignoreInterstitialADCount = ClosingsWithoutOffer;
        Revenue.Book(ShopConfig.price.ToFloat());
        WordCommonUtils.AddPreUnlockWordGood(ShopConfig.item_type);
    }

    private static void ReOpenShopPanel()
    {
        if (UIMainController.Opened is { } home)
        {
            // Brings back the title bar that PurchaseProcess hid while the old balance had to stay
            // on screen.
            home.TitleBar.Active = true;
            home.SetTitleBarData();
        }
        if (UIManager.Instance.GetOpenedWindow<GameMainUIController>() is { } level)
        {
            level.RefreshUI();
            level.RefreshBoostButtons();
        }
        GameShopPanelController.Opened?.RefreshTopBar();
    }
}
