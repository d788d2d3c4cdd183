/*
 * Shows the current piggy, takes taps on buying and decides what closing means. ShowPiggy redraws
 * everything from the model, while the count-up and the ticker refresh only the amount or the
 * time. On the first frame a piggy not yet introduced brings up the guide, whose last tap comes
 * back through GiveFreeDiamond. Closing goes on to the follow-up routine while time is left;
 * otherwise it leads to the warning window or settles the piggy through TimeOut.
 */
using Tamsel.Config;
using static Lexhaven.Game.LiveOps.PiggyBankLeadController;

namespace Lexhaven.Game.LiveOps;

/// <summary>Shows the piggy and sells it. Closing it is also what settles a piggy whose life has run out.</summary>
public sealed class PiggyBankMainUIController : PiggyBankWindow
{
    private const string Pig = "Root/MiddleGroup/PiggyBankButton";
    private const string Bar = "Root/MiddleGroup/ProgressBar";
    private const string Buy = "Root/BottomGroup/BuyButton";
    private const string CannotBuy = "Root/BottomGroup/CanNotBuyButton";
    private const float CountUpSeconds = 1;

    private readonly SecondTicker ticker = new();
    /// <summary>
    /// Started by CloseAndGoOn only; the time-out path and a Close from another window leave it
    /// unstarted.
    /// </summary>
    private IEnumerable<Wait>? _next;

    public static void Open(bool isAuto) => Open<PiggyBankMainUIController>()?.SetData(isAuto, null);

    /// <param name="next">Runs after the window has closed with time left.</param>
    public void SetData(bool isAuto, IEnumerable<Wait>? next)
    {
        PiggyBankReports.MainShown(isAuto);
        _next = next;
    }

    public void ReloadFromData()
    {
        ShowPiggy();
        // The guide speaks only for a piggy not yet introduced, with time left and room for more
        // coins.
        if (
            !Model.GetOneData().OldManOpenState
            && Model.GetOneDataEndTime() > 0
            && Model.Holdings < Model.Piggy.RewardUp
        )
            Talk(PiggyBankLeadType.NewPiggyBank);
    }

    /// <summary>
    /// The bar has two scales that meet at the threshold. With a threshold of 60 and a capacity of
    /// 200, 30 coins fill 0.3, 60 fill 0.6 and 130 fill 0.8.
    /// </summary>
    public void RefreshProgressBar(int holdings, int threshold, int capacity) =>
        Node.Get<Slider>(Bar).Value = PiggyBar.WithMark(holdings, threshold, capacity);

    public void GiveFreeDiamond()
    {
        if (Model.Piggy.RewardBegin > 0)
            StartAnim();
    }

    public void StartAnim()
    {
        if (!Model.GetOneData().OldManOpenState)
        {
            // Row and amount are taken before the gift, since the model's holdings afterwards are
            // the end of the count.
            var (row, before) = (Model.Piggy, Model.Holdings);
            Model.GiveFirstLookGift();
            WordAssets.PlaySound(WordAudioConst.sfx_piggybank_getreward);
            Tween
                .Count(this, before, Model.Holdings, CountUpSeconds, holdings => ShowHoldings(holdings, row))
                .OnComplete(ShowPiggy);
        }

        Model.ReloadButtons();
    }

    public void OnPiggyBankButton()
    {
        WordAssets.PlaySound(WordAudioConst.sfx_piggybank_shake);
        Node.Get<Animator>(Pig + "/Body").Play("shake");
    }

    public void OnHelpBuy() => Open<PiggyBankHelpController>();

    public void OnBtnBuy()
    {
        PiggyBankReports.BuyTapped();
        WordAssets.PlaySound(WordAudioConst.sfx_button_s);
        if (Http.HasNetwork)
            Model.Purchase(Model.Piggy.ShopItemId);
        else
            Alert("&key.UI_store_common_offlineerr_text");
    }

    /// <summary>
    /// Counts as a buy tap in analytics too. The message names the coins still missing: with 60
    /// held and 100 needed, it says 40.
    /// </summary>
    public void OnBtnCanNotBuy()
    {
        PiggyBankReports.BuyTapped();
        Alert(
            "&key.UI_piggybank_empty".Localized((Model.Piggy.RewardDown - Model.Holdings).ToInvariant()),
            "&key.UI_PIGBANK_CANTBUY_TITLE",
            () => ActivityCommonUtils.TweenClose(Node["Root"], Close),
            "&key.UI_piggybank_empty_find"
        );
    }

    public void OnBtnClose()
    {
        // The order of the cases matters. No config or time left closes plainly; after that, a
        // piggy with enough coins to be sold gets the warning window. Only one below RewardDown is
        // settled here, with a notice first if its coins are to be cleared.
        if (Model.GetConfig() is not { } row || Model.GetOneDataEndTime() > 0)
            CloseAndGoOn();
        else if (Model.Holdings >= row.RewardDown)
            Open<PiggyBankWarningController>();
        else if (row.IsTimeoutClear)
            Alert("&key.UI_piggybank_dump1", "&key.UI_PIGBANK_OVER_TITLE_2", TimeOut);
        else
            TimeOut();
    }

    protected override void OnCreateWindow()
    {
        Model.IsAutoOpenWindow = true;
        OnClick(Buy, OnBtnBuy);
        OnClick(CannotBuy, OnBtnCanNotBuy);
        OnClick(Pig, OnPiggyBankButton);
        OnClick("Root/TopGroup/CloseButton", OnBtnClose);
        OnClick("Root/MiddleGroup/PromptButton", OnHelpBuy);
        ShowPiggy();
    }

    protected override void OnFirstFrame()
    {
        // Recorded once the window has reached its first frame, not when it is merely created.
        Model.GetStorageActivityData().IsOpenFirstOldMan = true;
        ReloadFromData();
    }

    protected override void OnUpdate()
    {
        if (ticker.Tick())
            ShowTimeLeft();
    }

    private void ShowPiggy()
    {
        var (row, holdings) = (Model.Piggy, Model.Holdings);
        // Both limits are inclusive: with limits of 100 and 200, exactly 100 coins can be bought
        // and exactly 200 are full.
        var (canBuy, isFull) = (holdings >= row.RewardDown, holdings >= row.RewardUp);
        ShowHoldings(holdings, row);
        ShowTimeLeft();

        // Both buttons get the price, because only one of them is visible at a time and the choice
        // follows below.
        Node.Get<Label>(Buy + "/PriceText").Text = Node.Get<Label>(CannotBuy + "/PriceText").Text =
            Model.GetCurrentPrice();
        Node.Get<Label>(Bar + "/Schedule1/QuantityText").Text = row.RewardDown.ToInvariant();
        Node.Get<Label>(Bar + "/Schedule2/QuantityText").Text = row.RewardUp.ToInvariant();
        Choose(canBuy, Bar + "/Schedule1/RightFlagImage", Bar + "/Schedule1/QuantityText");
        Choose(canBuy, Buy, CannotBuy);
        Choose(canBuy, Pig + "/Body/Half", Pig + "/Body/Empty");
        // A full piggy shows the description in place of the bar.
        Choose(isFull, "Root/MiddleGroup/DescriptionText", Bar);
        Node.Get<Animator>(Pig).Play(isFull ? "Disabled" : "Normal");
    }

    private void ShowHoldings(int holdings, PiggyBankActivityConfig row)
    {
        Node.Get<Label>(Pig + "/DialogGroup/NumText").Text = holdings.ToInvariant();
        RefreshProgressBar(holdings, row.RewardDown, row.RewardUp);
    }

    private void ShowTimeLeft() =>
        Node.Get<Label>("Root/MiddleGroup/TimerGroup/TimerText").Text = Model.GetPiggyBankLeftTimeString();

    /// <summary>
    /// Sets the two nodes to opposite states, so exactly one of the pair is switched on.
    /// </summary>
    private void Choose(bool condition, string ifSo, string ifNot) =>
        (Node[ifSo].Active, Node[ifNot].Active) = (condition, !condition);

    private void CloseAndGoOn()
    {
        Close();
        if (_next is not null)
            UiRoot.Instance.Run(_next);
    }

    /// <summary>
    /// The ended piggy is settled before the model is refreshed, and the window closes in between,
    /// so it does not redraw with the next one.
    /// </summary>
    private void TimeOut()
    {
        Model.CheckActivityEndTimeOut();
        Close();
        Model.RefreshNowPiggyBank();
    }
}
