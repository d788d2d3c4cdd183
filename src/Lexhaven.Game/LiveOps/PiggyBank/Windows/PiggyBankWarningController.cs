/*
 * Offers an expired piggy one last time and settles it if the player declines. Buying is passed to
 * the main window, which must therefore still be open beneath. Declining depends on the activity:
 * while it is open, a new life starts at once; after its end, the first refusal brings the guide
 * and the second closes both windows and settles.
 */
using static Lexhaven.Game.LiveOps.PiggyBankLeadController;

namespace Lexhaven.Game.LiveOps;

/// <summary>The last chance to buy a piggy whose life has run out.</summary>
public sealed class PiggyBankWarningController : PiggyBankWindow
{
    private int ClickCloseTimes;

    public void ReloadFromData()
    {
        var offer = Model.Piggy.IsTimeoutClear ? "&key.UI_piggybank_finalchance" : "&key.UI_piggybank_finalchance1";
        Node.Get<Label>("Root/ContentGroup/DescriptionText").Text = offer.Localized();
        Node.Get<Label>("Root/ContentGroup/Holdings/Text").Text = Model.Holdings.ToInvariant();
        Node.Get<Label>("Root/BottomGroup/BuyButton/PriceText").Text = Model.GetCurrentPrice();
    }

    public void OnBtnBuy()
    {
        // The main window reports its own buy tap, so one press here sends two events.
        Model.InsWindowUi?.OnBtnBuy();
        PiggyBankReports.WarningAnswered(buys: true);
    }

    public void OnBtnClose()
    {
        PiggyBankReports.WarningAnswered(buys: false);
        // Counts refusals in this window; only the branches for an ended activity look at it.
        ClickCloseTimes++;
        if (Model.IsActivityOpened())
        {
            StartNewLife();
        }
        else if (ClickCloseTimes == 1)
        {
            Talk(PiggyBankLeadType.EndWarning);
        }
        else
        {
            CloseWithMainWindow();
            Model.CheckActivityEndTimeOut();
        }
    }

    public void CloseWindowUI() => Close();

    public void CanNotBuy() { }

    protected override void OnCreateWindow()
    {
        isPlayDefaultCloseAudio = false;
        OnClick("Root/BottomGroup/BuyButton", OnBtnBuy);
        OnClick("Root/BottomGroup/CancelButton", OnBtnClose);
        PiggyBankReports.WarningShown();
        ReloadFromData();
    }

    protected override void OnOpenWindow(object?[] objs) => ActivityCommonUtils.TweenOpen(Node["Root"]);

    private void StartNewLife()
    {
        Model.RefreshNowPiggyBank();
        CloseWithMainWindow();
        if (Model.Piggy.IsTimeoutClear)
            Alert(Model.Holdings < Model.Piggy.RewardDown ? "&key.UI_piggybank_dump1" : "&key.UI_piggybank_dump");
    }

    /// <summary>
    /// Calls the main window's Close, not its OnBtnClose, which could open this warning again.
    /// </summary>
    private void CloseWithMainWindow()
    {
        Close();
        Model.InsWindowUi?.Close();
    }
}
