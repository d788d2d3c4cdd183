/*
 * Gives callers one place to ask for shared pop-ups without knowing which window answers. Each
 * body here is empty, so a call on the base class shows nothing and drops its callback; an
 * override must invoke that callback itself if the caller is waiting for it.
 */
namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>The hook for the pop-ups that several features open. By default nothing opens.</summary>
public class FurlaneUIBase
{
    public virtual void ShowRateUSUI(Action? callback, bool autoShow) { }

    public virtual void ShowLikeUsUI(Action? callback) { }

    public virtual void ShowAddStrengthUI(Action<int>? callback) { }

    public virtual void ShowBuyDiamondUI() { }

    public virtual void ShowEmailPanel(string? popEmailID) { }

    public virtual void ShowContactUSUI(Action? callBack) { }

    public virtual void ShowFacebookBindFail(Action? retryCallback) { }

    public virtual void ShowNoWifiTipPanel(Action? retryCallback) { }

    public virtual void CloseNGUIMask() { }

    public virtual void ShowToBeContinueUI() { }

    public virtual void ShowToFacebookAwardsUI() { }

    public virtual void ShowToAppleAwardsUI() { }

    public virtual void ShowContactBF(Action? retryCallback) { }

    public virtual void ShowStarterPack() { }
}
