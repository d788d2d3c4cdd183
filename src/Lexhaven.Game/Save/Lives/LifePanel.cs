/*
 * Shows the lives, or the infinite period, with the time left, and sells a refill. Initialize
 * wires the buttons and subscribes Tick to the one-second event; Show stores the callback and
 * draws the first state; teardown ends the subscription. The figures are read afresh from
 * MLifeManager and MUserInfoManager, so the panel keeps only its callback and the subscription
 * flag. Subclasses decide in which order closing and the callback happen, and may add lives
 * through Grant.
 */
namespace Lexhaven.Game.Save;

/// <summary>What both lives panels do: count down to the next life, and sell a refill for coins.</summary>
public abstract class LifePanel : PopWindow
{
    private const int RefillRow = 1007;
    private const string OutOfLives = "&key.UI_ENERGY_POPUP_TITLE_Out";

    private bool isTicking;

    protected Action<int>? callback { get; private set; }

    private static int price => TableManager.Instance.GetTableByID<TableMShop>(RefillRow)!.price;
    private static MUserInfoManager Wallet => MUserInfoManager.Instance;
    private static MLifeManager Lives => MLifeManager.Instance;

    protected abstract void OnCloseClick();

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", OnCloseClick);
        OnClick("FillLifeButton/GreenImage", Refill);

        // Ahead of our own tick, so that the panel shows each second's fresh figures.
        Lives.PassOneSecond(null);
        EventManager.Subscribe(EventManagerType.PassOneSecond, Tick);
        isTicking = true;
    }

    protected override void Show(object?[] objs)
    {
        callback = objs.Arg<Action<int>>(0);
        Node.Get<Label>("BaseBoard/TitleText").Text = (
            Wallet.GetEnergys() > 0 ? "&key.UI_ENERGY_POPUP_TITLE_More" : OutOfLives
        ).Localized();
        Node.Get<Label>("FillLifeButton/GreenImage/CoinText").Text = price.ToInvariant();
        // Draws at once instead of up to a second later. The callback must be stored by now,
        // because with full lives this call already goes to OnCloseClick.
        Tick(null);
    }

    protected override void OnTeardown()
    {
        if (isTicking)
            EventManager.Unsubscribe(EventManagerType.PassOneSecond, Tick);
        isTicking = false;
    }

    /// <summary>Closes the panel, adds lives and celebrates them.</summary>
    protected void Grant(int lives, FurlanePos pos)
    {
        CloseButtonClick();
        // Built before AddEnergy, so that beforeValue holds the count without the new lives. The
        // callback is handed to the goods panel instead of being invoked here.
        List<AddGoodData> reward =
        [
            new()
            {
                type = GoodsId.Life,
                beforeValue = Wallet.GetEnergys(),
                addValue = lives,
                pos = pos,
            },
        ];
        Wallet.AddEnergy(lives, pos);
        PopName.AddGoodsPanel.Open(reward, callback);
    }

    private void Tick(object? unused)
    {
        var isInfinite = Lives.InfiniteLife;
        var countText = Node.Get<Label>("BgImage/HeartImage/HeartText");
        var countImage = Node.Get<Image>("BgImage/HeartImage/NumImage");
        countText.Node.Active = isInfinite;
        countImage.Node.Active = Node["BgImage/NextLifeText"].Active = !isInfinite;
        if (isInfinite)
            countText.Text = "&key.UI_ENERGY_POPUP_Infinite".Localized();
        else
            countImage.Sprite = AssetLoaderUtils.Instance.GetSprite(
                "Match3Submodule/Export/Texture/public",
                $"num_{Wallet.GetEnergys()}"
            );

        // An infinite period keeps the panel open even at 5 lives. Without one, 5 lives show "---"
        // and close it, while 3 show num_3 and the time to the next life.
        var isDone = !isInfinite && Lives.LifeFull;
        Node.Get<Label>("BgImage/TimeText").Text = isDone
            ? "---"
            : CommonUtil.SecondToTimeFormat(isInfinite ? Lives.RemainInfiniteSecond : Lives.RemainRecoverSecond);
        if (isDone)
            OnCloseClick();
    }

    private void Refill()
    {
        if (Lives.LifeFull)
        {
            ToastManager.Instance.ShowMessage(OutOfLives);
        }
        else if (Wallet.GetCoins() < price)
        {
            FurlaneCommon.Instance.m_UI.ShowBuyDiamondUI();
        }
        else
        {
            Wallet.AddCoin(-price, FurlanePos.BuyEnergyCostCoin);
            // Time already waited is dropped: the recovery period starts over at the moment of
            // purchase.
            Lives.ResetCountDown();
            Grant(MLife.LifeMaxCount, FurlanePos.BuyEnergyAddEnergy);
        }
    }
}
