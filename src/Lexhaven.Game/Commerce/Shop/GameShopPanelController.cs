/*
 * Builds the shop from the rows of TableShop that are marked for it, and may offer free coins as
 * the player leaves. Initialize sets up the top bar and the banner, then SetShopData spawns a row
 * for each offer in the order that GetItems returns. Closing first uses up
 * WordGlobal.ignoreInterstitialADCount, which the success window sets, before it offers anything
 * again.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>The shop: bundles, then packs of coins, under a banner for the offer wall.</summary>
public sealed class GameShopPanelController : PopWindow
{
    private const FurlanePos OfferWallPosition = FurlanePos.EnergyNotEnough;
    private const float TopBarHeight = 120;

    public static GameShopPanelController? Opened =>
        UIManager.Instance.GetOpenedWindow<GameShopPanelController>().OrNull();

    public UserInfoBar mUserInfoBar => Node.Get<UserInfoBar>("UserInfoBar");

    protected override bool HoldsWheel => true;

    private static FurlaneAdBase Ads => FurlaneCommon.Instance.m_Ads;

    public static ShopPackageInfo[] GetItems()
    {
        List<ShopPackageInfo> items = [];
        // ShopPackageInfo.Of throws when a price or discount is no number. The guard around each
        // row keeps one bad row from emptying the shop.
        foreach (var row in TableManager.Instance.GetTable<TableShop>().Where(row => row.show_in_shop))
            Log.Guard("Read shop items error!!", () => Place(ShopPackageInfo.Of(row), items));
        return [.. items];
    }

    public void RefreshTopBar() => mUserInfoBar.Init();

    public override void CloseButtonClick()
    {
        base.CloseButtonClick();
        // With a count of 2, two closings pass quietly and the third can make the offer.
        if (WordGlobal.ignoreInterstitialADCount > 0)
            WordGlobal.ignoreInterstitialADCount--;
        else if (
            WordDecoUtils.CheckIsRewardVideoReady(WordAdType.FreeCoinReward) || Ads.IsOfferWallReady(OfferWallPosition)
        )
            PopName.GameWatchVedioPanel.Open();
    }

    protected override void Initialize()
    {
        Node["UserInfoBar"].Add<UserInfoBar>().Init();
        CloseButton = OnClick("UserInfoBar/CloseButton", CloseButtonClick);
        OnClick("ShopOWOfferWallItem/Root/OWTexture", ShowOfferWall);
        OnClick("ShopOWOfferWallItem/Root/CloseButton", HideBanner);
        if (!Ads.IsOfferWallReady(OfferWallPosition))
            HideBanner();
        SetShopData();
    }

    // This sorts bundles by price only if the table lists them in order, and after a pack of coins.
    private static void Place(ShopPackageInfo item, List<ShopPackageInfo> items)
    {
        // The first pack of coins or dearer bundle, whichever comes earlier, or -1 if the list has
        // neither.
        var stop = items.FindIndex(other => !other.IsPackage || other.Price > item.Price);
        // Packs of coins go to the end in table order. Bundles listed at 3, 2 and 1 dollars before
        // any pack come out as 1, 2, 3, because each finds a dearer one at place 0 and goes in
        // front of it.
        var position =
            !item.IsPackage ? items.Count
            : stop < 0 ? 0
            : items[stop].IsPackage ? Math.Max(0, stop - 1)
            : stop;
        items.Insert(position, item);
    }

    private void SetShopData()
    {
        var content = Node["ScrollRect/Viewport/Container/Content"];
        var coinContent = content["Coins"];
        foreach (var item in GetItems())
        {
            var row = item.IsPackage
                ? ShopAssets.Spawn("ShopBundleItem", content).Add<ShopPackageItem>()
                : ShopAssets.Spawn("ShopItem", coinContent).Add<ShopItem>();
            row.SetItemData(item);
        }
        // The bundles were added to the content after the Coins node, so it has to move to the end
        // for the coins to come below them.
        coinContent.BringToFront();
    }

    private void ShowOfferWall()
    {
        if (Ads.IsOfferWallReady(OfferWallPosition))
            Ads.TryShowOfferWall(OfferWallPosition, () => { });
        // A tap uses up the banner, whether or not the wall was still ready.
        HideBanner();
    }

    private void HideBanner()
    {
        Node["ShopOWOfferWallItem"].Active = false;
        var transScrollRect = Node["ScrollRect"];
        // The list takes over the banner's room. It is made 120 shorter for the top bar, and the
        // shift by half of that, 60, puts the whole gap on one side.
        transScrollRect.SizeOffset = new Vector2(0, -TopBarHeight);
        transScrollRect.Offset = new Vector2(0, -TopBarHeight / 2);
    }
}
