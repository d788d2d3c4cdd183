/*
 * Drives the loading window as a chain of steps, with RunLogic starting it half a second after the
 * first frame. Each step raises progress.toProgress and hands on to the next: version check,
 * resource check, config, scene, preload. OnUpdate runs beside the chain and moves the bar towards
 * that target, and PreloadResources waits for the bar to catch up before it lets the new scene in.
 * The bundle given on opening decides which chapter is loaded and whether this window opens the
 * home screen itself.
 */
using System.Globalization;
using DecorationProj;
using static Lexhaven.Game.App.LoadingProgress;

namespace Lexhaven.Game.App;

/// <summary>
/// The way into a chapter: first-run copy, app version check, resource updates, initialisation, home screen.
/// Every failure on the way leads to one retry dialog.
/// </summary>
public sealed partial class UIGameLoadController : UIWindow
{
    public const string Name = "UIGameLoad";

    private const string FromChapterEntry = "1";

    private readonly LoadingProgress progress = new();
    private readonly Subscriptions events = new();
    private Slider slider = null!;
    private Label loadingText = null!;
    private InitBundle? G_initBundle;
    /// <summary>
    /// Stays at the first chapter when the window is opened without a bundle. It is kept as text
    /// and parsed to a number for the table lookup and the home screen.
    /// </summary>
    private string ResGroupName = FurlaneCommonConst.FirstChapterID.ToInvariant();
    private string fromTag = "0";

    private static VersionManager Versions => VersionManager.Instance;
    private static bool IsOffline => !Http.HasNetwork || Versions.OfflineMode;

    public override bool OnBack() => false;

    public void RunLogic()
    {
        // Has to come before the version check, because AppVersionCheck looks at OfflineMode to
        // decide whether to ask for the app version at all.
        if (!Http.HasNetwork)
            Versions.StartOfflineMode();
        LocaleConfigManager.Instance.initBackUpConfig();
        progress.toProgress = FIRST_RUN_CHECK;
        if (Versions.IsNeedCopyFilesToDownloadPath())
            RunStep(CopyFilesToDownloadPath());
        else
            AppVersionCheck();
    }

    public void CloseUI()
    {
        // If the manager does not close the window, the node is destroyed directly and an open
        // retry panel is told to go back.
        if (UIManager.Instance.CloseWindow(Name))
            return;

        Node.Destroy();
        Log.Guard(
            "loading 界面关闭 失败",
            () => UIManager.Instance.GetOpenedWindow<GameLoadRetryPanelController>()?.OnBack()
        );
    }

    protected override void OnCreateWindow()
    {
        slider = Node.Get<Slider>("LoadingObj/Slider");
        loadingText = Node.Get<Label>("LoadingObj/Slider/StepValue");
    }

    protected override void OnOpenWindow(object?[] objs)
    {
        // Without a bundle the defaults stay, and G_initBundle remains null, which makes the
        // update dialog report "login" instead of "lobby".
        if (objs.Arg<InitBundle>(0) is not { } bundle)
            return;

        G_initBundle = bundle;
        ResGroupName = bundle.GetString(InitBundle.chapterID) ?? "";
        fromTag = bundle.GetString(InitBundle.fromTag) ?? "";
    }

    protected override void OnEnable()
    {
        events.On<CheckUpdateEvent>(check =>
            DebugUtil.Log($"{check.checkUpdateEventType}: {check.updateResult} {check.errno}")
        );
        events.On<DownloadFileEvent>(file => DebugUtil.Log($"{file.name}: {file.stage}, {file.bytesDownloaded} bytes"));
    }

    protected override void OnDisable() => events.Clear();

    protected override void OnFirstFrame() => Later(0.5f, RunLogic);

    protected override void OnUpdate()
    {
        // Progress runs from 0 to 100, so exit is forbidden only below a tenth of a percent. At
        // 42.5 the slider stands at 0.425 and the label reads (42.5%).
        BackEventManager.Instance.ForbidenExit = progress.displayProgress < 0.1f;
        progress.Advance();
        slider.Value = progress.displayProgress / 100;
        loadingText.Text = string.Create(CultureInfo.InvariantCulture, $"({progress.displayProgress:#0.0}%)");
    }

    // The answer is a step of the chain, so that whatever it sets off fails into the retry dialog.
    private void AppVersionCheck()
    {
        // Offline counts as having the newest version, so the chain goes on without an update
        // dialog.
        if (Versions.OfflineMode)
            OnVersionCheckOver(AppUpdateResult.Newest);
        else
            Versions.CheckAppVersion(result => RunStep(Now(() => OnVersionCheckOver(result))));
    }

    private void OnVersionCheckOver(AppUpdateResult result)
    {
        progress.toProgress = APP_VERSION_CHECK_OVER;
        if (result == AppUpdateResult.Newest)
            RunStep(CheckNextSceneResourceVersion());
        else
            OfferUpdate(isForced: result == AppUpdateResult.Force);
    }

    /// <summary>
    /// Puts the chain on hold. Update only opens the store and starts no step, so loading continues
    /// from here through Decline alone. A forced update gets neither a close button nor a name for
    /// the cancel button.
    /// </summary>
    private void OfferUpdate(bool isForced)
    {
        Report(FurlanePos.UpgradeAppPop);
        PopName.GameUpgradePanel.Open(
            new CommonPanelData
            {
                title = "&key.UI_UPDATE_Title",
                message = "&key.UI_UPDATE_Msg",
                clickOkNotClose = true,
                displayCloseBtn = !isForced,
                okBtnName = "&key.UI_UPDATE_BUTTON_Update",
                okListener = Guarded(Update),
                cancelBtnName = isForced ? null : "&key.UI_UPDATE_BUTTON_Later",
                cancelListener = Guarded(() => Decline(FurlanePos.UpgradeAppPop_Later)),
                thirdBtnListener = Guarded(() => Decline(FurlanePos.UpgradeAppPop_Close)),
            }
        );

        void Report(FurlanePos pos) =>
            FurlaneCommon.Report(pos, G_initBundle is null ? "login" : "lobby", isForced ? "1" : "0");

        void Update()
        {
            Report(FurlanePos.UpgradeAppPop_Upgrade);
            FurlaneCommon.OpenAppStore();
        }

        void Decline(FurlanePos how)
        {
            Report(how);
            RunStep(CheckNextSceneResourceVersion());
        }
    }

    /// <summary>
    /// ClientInited is set in the callback, whatever argument that gets, and LoadConfig does not
    /// wait for it.
    /// </summary>
    private static void InitClient() => GameInit.instance.InitAll(_ => GameInit.ClientInited = true);

    private IEnumerable<Wait> LoadConfig()
    {
        InitClient();
        progress.toProgress = CONFIG_LOAD_OVER;
        yield return Wait.For(LoadNextScene());
    }

    private IEnumerable<Wait> LoadNextScene()
    {
        // The difference is worked out for its side effect: the list is remembered by chapter id,
        // where the background download later looks it up. The last chapter has no successor and
        // skips this.
        var nextChapter = TableManager.Instance.GetRequired<TableMainTask>(ResGroupName.ToInt()).Task_Next_ID;
        if (nextChapter != BackGroundDownloadHelper.NoNextChapter)
            Chapters.DiffChapterResources(nextChapter.ToInvariant());

        // Already in the lobby, there is no scene to load, and null tells PreloadResources that it
        // has none to activate.
        if (Scenes.CurrentName == FurlaneCommonConst.LobbySceneName)
        {
            yield return Wait.For(PreloadResources(null));
            yield break;
        }

        var scene = Scenes.LoadInBackground(FurlaneCommonConst.LobbySceneName);
        // Holds the loaded scene back until PreloadResources releases it, so the loop below waits
        // for Ready and not for the scene to be active.
        scene.AllowActivation = false;
        while (scene.Progress < SceneLoading.Ready)
        {
            // The fraction is added unscaled: a scene progress of 0.5 moves the target by half a
            // percent.
            progress.toProgress = CONFIG_LOAD_OVER + scene.Progress;
            yield return Wait.NextFrame;
        }
        progress.toProgress = NEXT_SCENE_LOAD_OVER;
        yield return Wait.For(PreloadResources(scene));
    }

    private IEnumerable<Wait> PreloadResources(SceneLoading? scene)
    {
        progress.toProgress = RES_PRELOAD_OVER;
        // Only OnUpdate moves displayProgress, so this wait depends on the window still being
        // updated.
        yield return Wait.Until(() => progress.displayProgress >= progress.toProgress);

        // Only a fromTag of "1" opens the home screen here, before the scene is activated. Any
        // other tag just waits a tenth of a second.
        if (fromTag == FromChapterEntry)
            OpenHomeScreen(ResGroupName.ToInt());
        else
            yield return Wait.Seconds(0.1f);
        scene?.AllowActivation = true;
    }

    private void OpenHomeScreen(int chapter)
    {
        UIMainController.Open(chapter);
        CloseUI();
        ModuleCaller.HideLoading();
    }
}
