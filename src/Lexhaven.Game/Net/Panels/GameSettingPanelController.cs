/*
 * Builds the settings window and answers its buttons. OnCreateWindow wires the buttons and
 * subscribes to the two events that drive the support reminder, OnOpenWindow fills in the player's
 * id and the button states, and OnTeardown drops both subscriptions. The music and sound switches
 * flip a flag on the shared music object, apply it, and go through Remember to save it and redraw.
 * Other panels reach the reminder through the static RedPointStatus.
 */
namespace Lexhaven.Game.Net;

/// <summary>The settings: music and sound, the player's id, the account, support and the privacy policy.</summary>
public sealed partial class GameSettingPanelController : UIWindow
{
    private const string Switches = "Setting/SoundBtns/";
    private const string SwitchPictures = "Match3Submodule/Export/Texture/Public/ui_ingame_btn_";

    private static readonly PerRun<RedPointStatusEvent?> redPointStatus = new();

    private Button BtnMusic = null!;
    private Button BtnSound = null!;
    private Button BtnFB = null!;
    private Button BtnApple = null!;

    /// <summary>Raised to show or hide the reminder of unread support messages.</summary>
    public static ref RedPointStatusEvent? RedPointStatus => ref redPointStatus.Value;

    private static FurlaneMusicBase Music => FurlaneCommon.Instance.m_Music;
    private static string DisplayId => Utils.PlayerIdToString(Saved.Common.PlayerId);

    protected override bool HoldsWheel => true;

    public void BtnClose_Click() => CloseWindowWithinUIMgr(true);

    public void BtnMusic_Click()
    {
        // The flag means off, so SetMusicEnable takes its opposite: with music playing, MusicClose
        // turns true and the call below passes false.
        Music.MusicClose = !Music.MusicClose;
        Music.SetMusicEnable(!Music.MusicClose);
        Remember(ScenesInit.MusicStateKey, isOff: Music.MusicClose);
    }

    public void BtnSound_Click()
    {
        Music.SoundClose = !Music.SoundClose;
        Music.SetSoundEnable(!Music.SoundClose);
        Remember(ScenesInit.SoundStateKey, isOff: Music.SoundClose);
    }

    public void BtnContactus_Click()
    {
        // Without a network the click ends here and the settings stay open.
        if (!GameNoWifiTipPanelController.RequireNetwork())
            return;

        BtnClose_Click();
        var support = SDK.GetInstance().aIHelpPlugin;
        support?.setUserName(DisplayId);
        support?.showConversation(Saved.Common.PlayerId.ToInvariant(), "");
        FurlaneCommon.Report(FurlanePos.ContactUsPop, FurlaneCommonConst.Settings_BI);
        // Opening support counts as having read its messages. OnCreateWindow takes the reminder's
        // first state from the same manager.
        MUserInfoManager.Instance.SetHasNewMsg(false);
    }

    public void BtnRateus_Click()
    {
        BtnClose_Click();
        // The settings are closed by now; RateUsCallBack is what opens them again.
        FurlaneCommon.Instance.m_UI.ShowRateUSUI(RateUsCallBack, autoShow: false);
    }

    public static void RateUsCallBack() => PopName.GameSettingPanel.Open();

    public static void ContactusCallBack() => PopName.GameSettingPanel.Open();

    public void ChangeRedPointStatus(bool isShown) => Node["Setting/Btncontactus/Sprite/Reminder"].Active = isShown;

    /// <summary>
    /// Anything but a true value hides the reminder, null included.
    /// </summary>
    public void OnChatMsgUpdate(object? hasNew) => ChangeRedPointStatus(hasNew is true);

    public void RefreshContactUsRedPoint() { }

    public void BtnSure_Click() { }

    public void SetBtnState()
    {
        ShowSwitch(BtnSound, "sound", isOff: Music.SoundClose);
        ShowSwitch(BtnMusic, "music", isOff: Music.MusicClose);
    }

    protected override void OnCreateWindow()
    {
        OnClick("Btnclose", BtnClose_Click);
        BtnMusic = OnClick(Switches + "Music/Btnmusic", BtnMusic_Click);
        BtnSound = OnClick(Switches + "Sound/Btnsound", BtnSound_Click);
        BtnFB = OnClick("Setting/BtnFB", BtnFB_Click);
        BtnApple = OnClick("Setting/BtnApple", BtnApple_Click);
        OnClick("Setting/Btncontactus", BtnContactus_Click);
        OnClick("Setting/BtnRate", BtnRateus_Click);
        OnClick("Setting/BtnInvite", BtninviteClick);
        OnClick(
            "Setting/PrivacyButton/PrivacyText",
            () => AppLinks.OpenUrl(ConfigurationController.Instance.PrivacyPolicyURL)
        );
        Node[Switches + "Notification"].Active = false;
        Node[Switches + "Notification/BtnNoti"].Add<NotifyBtnController>();
        FillIn("VersionID", VersionManager.Instance.GetResDesplayVersion());

        // RedPointStatus is static and outlives the window, so OnTeardown has to remove this
        // handler, or later raises would still reach a window that is gone.
        RedPointStatus += ChangeRedPointStatus;
        EventManager.Subscribe(EventManagerType.ChatMsgUpdate, OnChatMsgUpdate);
        // The events only tell of later changes, so the state at opening is read here.
        ChangeRedPointStatus(MUserInfoManager.Instance.hasNewMsg);
    }

    protected override void OnOpenWindow(object?[] objs)
    {
        FillIn("PlayIDValue", DisplayId);
        setFbBtnState();
        SetBtnState();
        BtnApple.Node.Active = false;
    }

    protected override void OnTeardown()
    {
        RedPointStatus -= ChangeRedPointStatus;
        EventManager.Unsubscribe(EventManagerType.ChatMsgUpdate, OnChatMsgUpdate);
    }

    /// <summary>
    /// Pictures end in 01 for on and 02 for off: sound switched off loads the one ending in
    /// ui_ingame_btn_sound02.
    /// </summary>
    private static void ShowSwitch(Button button, string kind, bool isOff) =>
        button.Node.Get<Image>().Sprite = ResourcesManager.Instance.LoadResource<Sprite>(
            $"{SwitchPictures}{kind}{(isOff ? "02" : "01")}"
        );

    private void Remember(string key, bool isOff)
    {
        // The stored value has the opposite sense of the flag: "1" means on and "0" means off.
        Prefs.SetString(key, isOff ? "0" : "1");
        SetBtnState();
        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
    }

    private void FillIn(string path, string value)
    {
        var label = Node.Get<Label>(path);
        // The label's present text serves as the format, and the result replaces it.
        label.Text = WordCommonUtils.GetFormatString(label.Text, value);
    }
}
