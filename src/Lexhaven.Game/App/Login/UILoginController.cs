/*
 * Takes the player from the login screen into a chapter. Opening the window resets the last
 * chapter and asks for consent if none is stored. A click on play starts the plugins and the
 * login, whose answer arrives in LoginBack. That prepares the session and enters the chapter, or
 * opens the loading window when table content is unavailable. If the login cannot be started, or
 * the chapter cannot be entered, StayHere leaves the window open for another try.
 */
using System.Globalization;

namespace Lexhaven.Game.App;

/// <summary>The first screen: asks for consent once, logs in, and enters the current chapter.</summary>
public sealed class UILoginController : UIWindow
{
    public const string Name = "UILogin";
    public const string ConsentKey = "IsShowPrivacy";

    private Button BtnSave = null!;

    public static void Open() => UIManager.Instance.OpenWindow(Name, UIWindowType.Fixed);

    /// <summary>The consent dialog sends its answers to this window's node, by name.</summary>
    public void OnPrivacyAccepted(string message)
    {
        // Greet tests for this 1, so later openings of the screen no longer ask.
        Prefs.SetInt(ConsentKey, 1);
        FurlaneCommon.InvokeDecoCommonPosEvent(FurlanePos.PrivacyAccept);
        Saved.CommonData.AcceptPrivacy = true;
    }

    /// <summary>
    /// A refusal shows the dialog again, so it keeps returning until the player accepts.
    /// </summary>
    public void OnPrivacyRefused(string message) => AskForConsent();

    /// <summary>
    /// Offers saving only while no Facebook account is bound. The null check covers a call made
    /// before the window has created its button.
    /// </summary>
    public void setSaveProgressState() => BtnSave.OrNull()?.Node.Active = !AccountManager.Instance.HasBindFacebook;

    public void CloseUI(bool destroy = true) => CloseWindowWithinUIMgr(destroy);

    // The answers of the system's rating dialog, which this platform never shows.
    public void LaterOneDay() { }

    public void LaterOneMonth() { }

    public void RateUsNow() { }

    protected override void OnCreateWindow()
    {
        OnClick("BtnPlaygame", BtnEnterClick);
        BtnSave = OnClick("BtnSaveProgress", BtnSaveClick);
    }

    protected override void OnOpenWindow(object?[] objs)
    {
        DecoLiteGuideManager.Instance.Reset();
        GlobalData.LastChapter = 0;
        // Guarded on its own, so that a failure in the consent dialog or the reporting does not
        // keep the button and the database below from being set up.
        Log.Guard("隐私或bi初始化异常 ", Greet);
        setSaveProgressState();
        GlobalData.localDataBaseMamager = LocalDataBaseMamager.Instance;
    }

    private static void Greet()
    {
        WaitingManager.Instance.CloseWindow();
        if (Prefs.GetInt(ConsentKey) != 1)
            AskForConsent();
        FurlaneCommon.InvokeDecoCommonPosEvent(FurlanePos.ShowLoginPage);
    }

    private static void AskForConsent()
    {
        // The last argument is the name of the node that receives the answers, "UILogin(Clone)",
        // and has to match this window's node for the two OnPrivacy methods to be reached.
        KorvelNativeBridge.ShowPrivacy(
            "&key.UI_PRIVACY_Title".Localized(),
            "&key.UI_PRIVACY_Msg".Localized(),
            "&key.UI_PRIVACY_BUTTON_Link".Localized(),
            ConfigurationController.Instance.PrivacyPolicyURL,
            "&key.UI_PRIVACY_BUTTON_Agree".Localized(),
            "&key.UI_PRIVACY_BUTTON_Cancel".Localized(),
            Name + "(Clone)"
        );
        FurlaneCommon.InvokeDecoCommonPosEvent(FurlanePos.PopupPrivacy);
    }

    private static void BtnSaveClick()
    {
        StartPlugins();
        PopName.SaveProgressPanel.Open();
    }

    private void BtnEnterClick()
    {
        Host.Current.DefaultCulture = CultureInfo.GetCultureInfo("en");
        // A failed report or sound is only logged and the login still goes ahead, whereas a
        // failure in LogIn itself ends in StayHere.
        Log.Guard("BI异常", AnnounceClick);
        if (!Log.Guard("有异常：AccountManager.Instance.Login", LogIn))
            StayHere();
    }

    private static void AnnounceClick()
    {
        FurlaneCommon.InvokeDecoCommonPosEvent(FurlanePos.CreateGuestAccount);
        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
    }

    // A player bound to a social account logs in through them, long before the loading window would start them.
    private static void StartPlugins() => SDK.GetInstance().Initialize(false);

    private void LogIn()
    {
        StartPlugins();
        // Stays up until the answer comes; Prepare closes it on the way in, StayHere when entering
        // fails.
        WaitingManager.Instance.OpenWindow(1);
        AccountManager.Instance.Login(LoginBack);
    }

    /// <summary>A failed login goes on like any other: the game is played from the local profile.</summary>
    public void LoginBack(bool isLoggedIn)
    {
        // The answer may come after the window was closed, and is then dropped.
        if (!mIsOpen)
            return;

        SDK.GetInstance().aIHelpPlugin?.setUserName(Utils.PlayerIdToString(Saved.Common.PlayerId));
        // Set between entering and the invite request, so a failure in that request still closes
        // the login screen, while an earlier one keeps the player here.
        var hasEntered = false;
        Log.Guard(
            "login BI 异常：",
            () =>
            {
                PrepareAndEnter(isLoggedIn);
                hasEntered = true;
                MUserInfoManager.Instance.checkInviteAwardRequest();
            }
        );

        if (hasEntered)
            CloseUI();
        else
            StayHere();
    }

    private static void Prepare(bool isLoggedIn)
    {
        ActivityRequest.Instance.RequestActivityInfosFromServer();
        WaitingManager.Instance.CloseWindow();
        GlobalData.storageDeco = Saved.Deco;
        Global.SetInitData();
        // A bound account alone is not enough: if the login failed, false is reported.
        FurlaneCommon.Instance.m_BI.BI_Login(isLoggedIn && AccountManager.Instance.HasBindFacebook);
    }

    private static void PrepareAndEnter(bool isLoggedIn)
    {
        // Only a TableException leads to the loading window. Any other exception passes on to the
        // guard in LoginBack, and so does one thrown by CurrentChapter inside the handler. A
        // chapter of 0 or less is replaced by the first room.
        try
        {
            Prepare(isLoggedIn);
            Global.EnterChapter(CurrentChapter(), false);
        }
        catch (TableException)
        {
            // The loading window fetches the content again, and offers a retry for as long as it cannot.
            Global.OpenChapterLoading(CurrentChapter() is > 0 and var chapter ? chapter : Global.FirstRoomID);
        }
    }

    /// <summary>
    /// Caps the saved task at the last table row: with a saved 1050 and a last id of 1040, the
    /// result is 1040. This takes the last row to have the highest id and needs at least one row.
    /// </summary>
    private static int CurrentChapter() =>
        Math.Min(LocalDataBaseMamager.Instance.GetNowMainTaskID(), GlobalData.ListTableMainTask[^1].id);

    private static void StayHere()
    {
        // Needed here as well, because a failure may come before Prepare has closed the waiting
        // window.
        WaitingManager.Instance.CloseWindow();
        ToastManager.Instance.ShowMessage("&key.UI_LOGIN_NOT_READY_Msg");
    }
}
