/*
 * Asks for a rating and sends the player to the store or to the support panel. The callback from
 * the base class travels along: to the pause manager, to the support panel or, on declining,
 * straight to its call.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>Asks for a rating: five stars lead to the store, fewer to support.</summary>
public sealed class GameRateUsPanelController() : PromptPopup(FurlanePos.RateUsCloseImediately)
{
    private const float PairedX = 117;

    public override bool OnBack()
    {
        CloseButtonClick();
        return true;
    }

    /// <summary>Offers both answers, or only the way to the store.</summary>
    public void ShowButton(int count)
    {
        // Only a count of exactly 2 shows both answers; any other value centres the store button
        // at 0 and labels it "Go".
        var (five, both) = (Node["FiveStar"], count == 2);
        Node["OneToFourStar"].Active = both;
        five.Offset = five.Offset with { X = both ? PairedX : 0 };
        five.Get<Label>("GreenImage/FreeLifeText").Text = both ? "&key.UI_RATE_BUTTON_5_Star".Localized() : "Go";
    }

    public void FitIOSAudit() { }

    protected override void Initialize()
    {
        base.Initialize();
        OnClick("FiveStar/GreenImage", GoToStore);
        OnClick("OneToFourStar/GreenImage", GoToSupport);
    }

    private void GoToStore()
    {
        GamePauseManager.Instance.GameLeadPause(callback);
        FurlaneCommon.OpenAppStore();
        Saved.CommonData.RateUs = true;
        FurlaneCommon.Report(FurlanePos.RateUs5Star);
        Dismiss();
    }

    private void GoToSupport()
    {
        Dismiss();
        // Offline the player is not marked as having rated, so RateUsUtils may ask again later.
        if (!APIManager.Instance.HasNetwork)
        {
            PopName.GameNoWifiTipPanel.Open();
            return;
        }

        Saved.CommonData.RateUs = true;
        PopName.GameContactUsPanel.Open(callback);
        FurlaneCommon.Report(FurlanePos.ContactUsPop, FurlaneCommonConst.Rate_Us_BI);
    }
}
