/*
 * Leaves the player two ways on: closing, which plays a sound and has PromotionManager check for a
 * promotion, or playing, which goes through the home screen if that is open and straight to the
 * match otherwise.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>Sends a player who cannot afford some furniture off to earn the cash.</summary>
public sealed class GameNocashPanelController : UIWindow
{
    public static void ReOpenRetry() => PopName.GameNocashPanel.Open();

    public void BtnClose_Click()
    {
        CloseWindowWithinUIMgr(true);
        FurlaneCommon.PlaySound(FurlaneCommonConst.ClosePanel_Sound_ID);
        PromotionManager.Instance.CheckPromotion(false, false);
    }

    public void BtnPlaygame_Click()
    {
        CloseWindowWithinUIMgr(true);
        if (UIMainController.Opened is { } home)
            home.BtnGotoGame_Click();
        else
            Global.GoToMatch();
    }

    protected override void OnCreateWindow()
    {
        OnClick("Btnclose", BtnClose_Click);
        OnClick("BtnPlaygame", BtnPlaygame_Click);
    }
}
