/*
 * Ties the account's events, the back button and the word game's hooks to the home scene while
 * this component lives. OnCreated fills the ModuleCaller delegates, through which other code
 * reaches this controller, the storage and the level, and then subscribes to the events.
 * OnFirstFrame sets the frame rate and adds two back handlers. OnTeardown clears the event
 * subscriptions and takes the back handlers off again. BackToLoginPanel and ShowGameStartPanel are
 * the two ways out to a window.
 */
namespace Lexhaven.Game.App;

/// <summary>The root of the shell: it joins the house to the word game and answers the account's events.</summary>
public sealed partial class GameController : SceneSingleton<GameController>
{
    public const int FrameRate = 60;

    private const int TopWindowPriority = 0;
    private const int ExitPriority = int.MaxValue;

    /// <summary>
    /// Kept in static slots, not in the instance, so that callers can set and clear them through
    /// the ref properties below without a controller at hand.
    /// </summary>
    private static readonly PerRun<AccountLoginOtherDeviceEvent?> deferredLoginElsewhere = new();
    private static readonly PerRun<ProfileConflictEvent?> deferredConflict = new();
    private static readonly PerRun<bool> clickFbLoginfromMatch = new();

    private readonly Subscriptions events = new();

    /// <summary>News that came during a level, kept for the home screen to break.</summary>
    public static ref AccountLoginOtherDeviceEvent? S_accountLoginOtherDeviceEvent => ref deferredLoginElsewhere.Value;
    public static ref ProfileConflictEvent? S_profileConflictEvent => ref deferredConflict.Value;
    public static ref bool ClickFbLoginfromMatch => ref clickFbLoginfromMatch.Value;

    public static void BackToLoginPanel()
    {
        // The lobby can show the login at once, after its windows and scene objects are cleared.
        // Anywhere else the home scene has to load first, so the flag carries the request over.
        if (Scenes.CurrentName == FurlaneCommonConst.LobbySceneName)
        {
            Global.ClearUiAndScenesObj();
            UILoginController.Open();
        }
        else
        {
            GameBase.Instance.SwitchScene(GameBase.Scenes.Home);
            GlobalData.NeedShowLoginPanel = true;
        }
    }

    public void ShowGameStartPanel()
    {
        GameTreasureMgr.Instance.IsTreasureMode = false;
        PopWindowBuilder.Instance.Pop(PopName.GameMainUI, null, UIWindowType.Normal);
    }

    /// <summary>The player tapped a notification.</summary>
    public void OnAction(string identifier, string title) =>
        FurlaneCommon.Report(FurlanePos.ServerNotifyMessageClicked, identifier);

    protected override void OnCreated()
    {
        base.OnCreated();
        ModuleCaller.ShowGameStartPanel = ShowGameStartPanel;
        ModuleCaller.GetMatchStorageBase = GameBase.Instance.GetStorageBase;
        ModuleCaller._startLevel = null;
        ModuleCaller._getLevel = MUserInfoManager.Instance.GetLevel;
        ModuleCaller.hideLoading = ToastManager.Instance.HideLoadingTip2;
        SubscribeToEvents();
        NotificationHelper.ClearAll();
    }

    protected override void OnFirstFrame()
    {
        Runtime.Current.TargetFrameRate = FrameRate;
        // OnTeardown passes the same pairs of handler and priority, so a change here has to be
        // made there too.
        BackEventManager.Subscribe(BackEventManager.HandleTopWindow, TopWindowPriority, "Top Window");
        BackEventManager.Subscribe(BackEventManager.Instance.HandleBackAction, ExitPriority, "Exit Panel");
    }

    protected override void OnPause(bool paused) => NotificationHelper.OnAppPause(paused, this);

    protected override void OnTeardown()
    {
        base.OnTeardown();
        events.Clear();
        // With the manager gone there is nothing to take the handlers from, so this ends before
        // Instance is read.
        if (!BackEventManager.Exists)
            return;
        BackEventManager.UnSubscribe(BackEventManager.HandleTopWindow, TopWindowPriority);
        BackEventManager.UnSubscribe(BackEventManager.Instance.HandleBackAction, ExitPriority);
    }
}
