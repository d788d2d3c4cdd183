/*
 * Shows one earned reward at a time and pays it when the player claims it or when another reward
 * replaces it. Show turns its data into gift, AdConfig and isPaidAlready, which Pay and the
 * display then read; a null gift means coins. Claim pays first and animates afterwards, so the
 * flights only decide when Finish runs. TakeClaim guards both paths to Pay, and Show unlocks it
 * for each new reward.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>Pays what an advertisement earned: coins, or the hint of a level's video.</summary>
public sealed class GameWatchVedioRewardPanelController : RewardPopup
{
    private readonly WheelBlock wheelBlock = new();
    private int AdConfig;
    private Gift? gift;

    // The offer wall's coins are paid as the wall gives them up; this only shows them.
    private bool isPaidAlready;

    /// <summary>The first datum. The second is the amount, or for <c>rv</c> the kind of video.</summary>
    public enum eRewardType
    {
        def,
        rv,
        offerwall,
    }

    private Node Props => Node["BaseBoard/PropsImage"];
    private Node Cells => Node["BaseBoard/RVGroup/RewardGroup"];

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", Claim);
        OnClick("GetButtonGroup/GetButton", Claim);
    }

    /// <summary>
    /// The earlier reward has to be paid before the fields below are overwritten, since Pay reads
    /// them. On the first call isInit is false, so no claim is taken and nothing is paid.
    /// </summary>
    protected override void Show(object?[] objs)
    {
        // A second reward can arrive while the first is still up, as the offer wall's do.
        if (isInit && TakeClaim())
            Pay();
        isInit = true;
        Unlock();

        var kind = objs.Arg<eRewardType>(0);
        isPaidAlready = kind == eRewardType.offerwall;
        gift = kind == eRewardType.rv ? Gift.Of(objs.Arg<WordAdType>(1)) : null;
        // For coins the second datum may be a number or a text, so it is made a string and then
        // parsed.
        AdConfig = gift?.ShownAmount ?? ActivityCommonUtils.StringToInt($"{objs.ElementAtOrDefault(1)}");
        ShowReward(kind);
        wheelBlock.Hold();
    }

    /// <summary>
    /// Claim releases the wheel itself; this covers a window that is torn down with its reward
    /// unclaimed.
    /// </summary>
    protected override void OnTeardown() => wheelBlock.Release();

    private void ShowReward(eRewardType kind)
    {
        // Only coins that are already in the balance are announced as landing; for the others the
        // value is 0, as Pay has yet to add them.
        RewardFlights.ShowCoinsOnOwnCounter(Node, landing: isPaidAlready ? AdConfig : 0);
        var amount = Node.Get<Label>("BaseBoard/NumberText");
        amount.Text = "x" + AdConfig.ToInvariant();
        Node.Get<Label>("BaseBoard/DescriptionText").Text =
            kind == eRewardType.offerwall
                ? "&key.UI_OFFERWALL_REWARD_Content".Localized()
                : "&key.UI_VIDEO_REWARD_Content".Localized(AdConfig);

        Props.Active = amount.Node.Active = gift is null;
        Node["BaseBoard/RVGroup"].Active = gift is not null;
        // The cell's name must equal the gift's CellName. For coins that name is null, so no cell
        // matches and all are hidden.
        foreach (var cell in Cells.Children)
            cell.Active = cell.Name == gift?.CellName;
    }

    private void Claim()
    {
        if (!TakeClaim())
            return;

        wheelBlock.Release();
        Pay();
        // A hint flies only if a level is open to receive it, and coins only if the home screen
        // is. Otherwise Finish runs directly, as no landing would call it.
        if (gift is not null && Balances.LevelScreen is { } level)
            FlyGift(gift, level.ButtonTSMap[gift.Goods]);
        else if (gift is null && UIMainController.Opened)
            RewardFlights.CoinsToOwnCounter(Node, Props, AdConfig, Finish);
        else
            Finish();
    }

    private void Pay()
    {
        if (isPaidAlready)
            return;
        if (gift is null)
            Wallet.AddCoin(AdConfig, FurlanePos.WordFreeCoinRV);
        else
            Wallet.AddGoods((int)gift.Goods, 1, gift.Pos);
    }

    /// <summary>
    /// The hint is already in the wallet here; the level's button adds the gift to its own display
    /// on landing. The boost is passed in because a new reward may change the gift field in
    /// mid-flight.
    /// </summary>
    private void FlyGift(Gift boost, Node buttonGroup)
    {
        var (cell, button) = (Cells[boost.CellName], buttonGroup[Boost.Of(boost.Goods).ButtonName]);
        cell.Active = false;
        RewardFlights.Boost(Node, (int)boost.Goods, cell.Position, button.Position, Land);

        void Land()
        {
            buttonGroup.Get<WordButtonController>().AddGift();
            Finish();
        }
    }

    private void Finish()
    {
        Balances.LevelScreen?.RefreshUI();
        // If another reward arrived during the flight, Show has unlocked the claim, and the window
        // must stay open for it.
        if (IsClaimed)
            CloseButtonClick();
    }

    /// <summary>The hint that a level's video earns. It is always one, whatever amount the rules show.</summary>
    private sealed record Gift(WordGoodType Goods, FurlanePos Pos, int ShownAmount)
    {
        public string CellName => Boost.Of(Goods).Name + "Cell";

        public static Gift Of(WordAdType video)
        {
            var rules = FurlaneAdConfig.Instance;
            // Any kind of video other than LevelReward2 and LevelReward3 earns the random hint. A
            // missing configuration shows an amount of 1.
            return video switch
            {
                WordAdType.LevelReward2 => new(
                    WordGoodType.SPECIFIC_HINT,
                    FurlanePos.Wordlevel2RV,
                    rules.GetWordLevel2RVConfig()?.reward ?? 1
                ),
                WordAdType.LevelReward3 => new(
                    WordGoodType.SUPER_HINT,
                    FurlanePos.Wordlevel3RV,
                    rules.GetWordLevel3RVConfig()?.reward ?? 1
                ),
                _ => new(WordGoodType.RANDOM_HINT, FurlanePos.Wordlevel1RV, rules.GetWordLevel1RVConfig()?.reward ?? 1),
            };
        }
    }
}
