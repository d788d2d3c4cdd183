using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.Tests;

// Buying and watching. No ad loads until a test asks for them, so that their offers stay out of other tests' way.
public sealed partial class TestGame
{
    private bool hasAds;

    public SimulatedStore Store => (SimulatedStore)Host.Current.Get<IStore>();
    public SimulatedMediation Mediation => (SimulatedMediation)Host.Current.Get<IMediation>();
    public SimulatedOfferWall OfferWall => (SimulatedOfferWall)Host.Current.Get<IOfferWall>();

    /// <summary>Lets ads load from now on, restarts included.</summary>
    public void AllowAds() => hasAds = Mediation.HasFill = OfferWall.HasContent = true;

    /// <summary>Waits until a video, an interstitial and the offer wall are ready.</summary>
    public void LoadAds()
    {
        AllowAds();
        var ads = AdsManager.Instance;
        WaitUntil(
            () => ads.IsRewardReady() && ads.IsInterstitialReady() && ads.IsOfferWallReady(),
            what: "the ads are loaded"
        );
    }

    public GameShopPanelController OpenShop()
    {
        if (!IsOpen<GameShopPanelController>())
            FurlaneCommon.Instance.m_UI.ShowBuyDiamondUI();
        return Window<GameShopPanelController>();
    }

    /// <summary>
    /// Earns the offer wall's coins through the shop. Kept on the wall, they stay there until the test lets the wall
    /// give them up, as a wall out of reach would keep them.
    /// </summary>
    public void EarnOfferWallCoins(bool keptOnTheWall = false)
    {
        OfferWall.CanSpend = !keptOnTheWall;
        OpenShop();
        Tap<GameShopPanelController>("ShopOWOfferWallItem/Root/OWTexture");
        AnswerSheet();
    }

    /// <summary>
    /// Starts again after a stop, into the game, waits for the offer wall's coins and stops dead once more, so that
    /// what is left shows that they were paid once and for good.
    /// </summary>
    public (int Coins, int Balance) CollectOfferWallAfterAStop()
    {
        Start();
        EnterGame();
        Window<GameWatchVedioRewardPanelController>();
        Restart(killed: true);
        Wait(2);
        return (Wallet.GetCoins(), OfferWall.Balance);
    }

    /// <summary>Opens the shop, scrolls to a row of its table and taps the price.</summary>
    public void TapPrice(int rowId)
    {
        var shop = OpenShop().Node;
        var button = shop.ComponentsInTree<ShopItem>().Single(offer => offer.info.ItemID == rowId).buyButton.Node;
        Wait(0.5);
        for (var turns = 0; turns < 30 && !CanTap(button); turns++)
        {
            TurnWheel(shop["ScrollRect"], CenterOf(button).Y < CenterOf(shop["ScrollRect"]).Y ? -3 : 3);
            Wait(0.4);
        }
        Tap(button);
    }

    /// <summary>Buys a row of the shop table, as far as the open shop again.</summary>
    public void Purchase(int rowId)
    {
        TapPrice(rowId);
        AnswerSheet();
        ClaimPurchase();
    }

    public void ClaimPurchase()
    {
        Tap<GameBuySuccessPanelController>("btn_confirm/GreenImage");
        WaitUntil(() => !IsOpen<GameBuySuccessPanelController>());
    }

    /// <summary>Sits through the video that is starting, or skips it, until the game has heard how it ended.</summary>
    public void WatchVideo(bool toTheEnd = true)
    {
        var sheet = Assert.IsType<VideoSheet>(Sheet);
        Wait(toTheEnd ? VideoSheet.Seconds : 1, frameSeconds: 0.1);
        TapWhenReady((toTheEnd ? sheet.ConfirmButton : sheet.CancelButton).Node);
        Frames(6);
    }

    private void HoldBackAds() => Mediation.HasFill = OfferWall.HasContent = hasAds;
}
