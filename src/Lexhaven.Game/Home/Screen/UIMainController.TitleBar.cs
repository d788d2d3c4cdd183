/*
 * Shows the balances and the shortcuts at the top of the home screen, and keeps them up to date.
 * WireTitleBar connects the buttons and sets the first state of the chat reminder; Subscribe then
 * listens to mail, user data, game events and the support chat. Their handlers refresh the labels,
 * the mail button and the reminder. Unsubscribe has to run at teardown, since the sources are
 * shared objects that outlive the window.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    public ActivityButtonListController ActivityButtonListController { get; private set; } = null!;

    /// <summary>The cash counter.</summary>
    public Label GoldValue => TitleBar.Get<Label>("MoneyButton/LevelNumberText_Old");

    /// <summary>The coin counter.</summary>
    public Label DiamondValue => TitleBar.Get<Label>("CoinButton/CoinCountText");

    public Node TitleBar => Node["TitleBar"];

    /// <summary>Where coins won on other screens fly to.</summary>
    public Vector3 DiamondImagePos => TitleBar["CoinButton/CoinImage"].Position;

    /// <summary>
    /// Subscribe and Unsubscribe both walk this list, so a row added here is covered by both. It is
    /// built anew on each read; that works because delegates for the same method and object compare
    /// equal.
    /// </summary>
    private (EventManagerType Type, Action<object?> Handler)[] GameEvents =>
        [
            (EventManagerType.WinSteakStart, WinSteakStart),
            (EventManagerType.WinSteakEnd, WinSteakEnd),
            (EventManagerType.OneTimePass, OneTimePassStart),
            (EventManagerType.ChatMsgUpdate, OnChatMsgUpdate),
        ];

    /// <summary>
    /// Reads both balances afresh instead of adding a change, so it can be called at any time and
    /// any number of times.
    /// </summary>
    public void SetTitleBarData()
    {
        GoldValue.Text = Global.GetHuoBiCount(GoodsId.Cash).Grouped();
        DiamondValue.Text = Global.GetHuoBiCount(GoodsId.Coin).Grouped();
    }

    public void BtnGold_Click() => PopName.CashTipsPanel.Open();

    public void BtnAddDiamond_Click() => FurlaneCommon.Instance.m_UI.ShowBuyDiamondUI();

    public void BtnSet_Click()
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
        FurlaneCommon.Report(FurlanePos.OpenSettings);
        PopName.GameSettingPanel.Open();
    }

    public void BtnEmail_Click() => MailModel.Instance.ShowEmailPanel("");

    /// <summary>Sent to this window's node by the support chat, with its count of unread messages as JSON.</summary>
    public void OnAIHelpMessageArrived(string data)
    {
        try
        {
            // A true flag with a count of 3 sets the reminder, and one with a count of 0 or none
            // clears it. Without a true flag the state stays as it was.
            var notice = JObject.Parse(data);
            if ((bool?)notice["flag"] == true)
                MUserInfoManager.Instance.SetHasNewMsg((int?)notice.SelectToken("data.cs_message_count") > 0);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or ArgumentException)
        {
            // Text that is not JSON, or a value of the wrong type, ends here and does not reach
            // the caller that sent the message.
            Log.Warning($"Unreadable support notice: {failure.Message}");
        }
    }

    private void WireTitleBar()
    {
        Wire(TitleBar["BtnExit"], ExitHouse);
        Wire(TitleBar["MoneyButton"], BtnGold_Click);
        Wire(TitleBar["CoinButton"], BtnAddDiamond_Click);
        Wire(TitleBar["BtnSet"], BtnSet_Click);
        // Hidden until OnEmailStatus reports that the mail button should show.
        Wire(TitleBar["BtnEmail"], BtnEmail_Click).Node.Active = false;
        Wire(TitleBar["OWButton"], ShowOfferWall).Node.Active = false;
        // The event tells of later changes, so the present state is read here once.
        OnChatMsgUpdate(MUserInfoManager.Instance.hasNewMsg);
        ActivityButtonListController = TitleBar["ActivityUI/InsertActivityGroup"].Add<ActivityButtonListController>();
    }

    /// <summary>
    /// Runs while the window is created, ahead of the mail check in InitServer, so the mail
    /// handlers are in place by then.
    /// </summary>
    private void Subscribe()
    {
        MailModel.Instance.MailStatus += OnEmailStatus;
        MailModel.Instance.MailPopup += OnPopEmailNotify;
        MUserInfoManager.Instance.AddObserver(UserInfoChangeAction);
        MUserInfoManager.Instance.AddObserver(RefreshLevelView);
        foreach (var (type, handler) in GameEvents)
            EventManager.Subscribe(type, handler);

        var support = SDK.GetInstance().aIHelpPlugin;
        // Messages are addressed by the node's name, so the node has to keep the name it has here.
        // Without the support plugin both calls are skipped.
        support?.registerMessageArrivedCallback(Node.Name);
        support?.setUnreadMessageFetchUid(Saved.Common.PlayerId.ToInvariant());
    }

    /// <summary>
    /// Mirrors the event and observer part of Subscribe; a handler left out here would go on being
    /// called for a window that is gone.
    /// </summary>
    private void Unsubscribe()
    {
        MailModel.Instance.MailStatus -= OnEmailStatus;
        MailModel.Instance.MailPopup -= OnPopEmailNotify;
        MUserInfoManager.Instance.RemoveObserver(UserInfoChangeAction);
        MUserInfoManager.Instance.RemoveObserver(RefreshLevelView);
        foreach (var (type, handler) in GameEvents)
            EventManager.Unsubscribe(type, handler);
    }

    private static void ShowOfferWall() =>
        FurlaneCommon.Instance.m_Ads.TryShowOfferWall(FurlanePos.WordDoubleRV, delegate { });

    private void UserInfoChangeAction(int type, int value, bool ignore)
    {
        if (!ignore)
            SetTitleBarData();
    }

    /// <summary>
    /// Refreshes the level whatever the ignore flag says, unlike the balances above.
    /// </summary>
    private void RefreshLevelView(int type, int value, bool ignore) => ShowLevel();

    private void OnEmailStatus(bool status) => TitleBar["BtnEmail"].Active = status;

    private void OnPopEmailNotify(string popEmailID) => MailModel.Instance.ShowPopEmailPanel(popEmailID);

    /// <summary>
    /// Null, or a value that is no boolean, hides the reminder just as false does.
    /// </summary>
    private void OnChatMsgUpdate(object? data) => TitleBar["BtnSet/Reminder"].Active = data is true;

    private void WinSteakStart(object? obj) => DebugUtil.Log("winsteak 活动开始");

    private void WinSteakEnd(object? obj) => DebugUtil.Log("winsteak 活动结束");

    private void OneTimePassStart(object? obj) => DebugUtil.Log("one time pass 活动");
}
