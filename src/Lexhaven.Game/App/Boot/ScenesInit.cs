namespace Lexhaven.Game.App;

/// <summary>The first component to come up: it readies the hooks, the save profile, the tables and the account.</summary>
public sealed class ScenesInit : Component
{
    public const string FailureLabel = "有异常：";
    public const string SoundStateKey = "SoundState";
    public const string MusicStateKey = "MusicState";

    private const float SplashSeconds = 1;

    private static readonly PerRun<Action?> hookSetUp = new();

    public Node canvasTrans = null!;

    public static ref Action? InitFurlaneCommonDelegate => ref hookSetUp.Value;

    public static int QualityLevelFor(int memoryMegabytes, int displayHeight) =>
        (memoryMegabytes, displayHeight) switch
        {
            (>= 1000, >= 1334) => 2,
            (>= 500, >= 1200) => 1,
            _ => 0,
        };

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        SetGameEuality();
        InitFurlaneCommon();
        InitAll();
        Log.Guard(FailureLabel, () => resizeForLongScreen(canvasTrans));
    }

    private static void SetGameEuality() =>
        Screen.QualityLevel = QualityLevelFor(DeviceHelper.Facts.MemoryMegabytes, Screen.Height);

    private static void InitFurlaneCommon() => InitFurlaneCommonDelegate?.Invoke();

    // The texts come first, for the dialog of a save that cannot be opened; all that reads the save waits for it.
    private void InitAll()
    {
        Log.Guard(FailureLabel, initTables);
        Log.Guard(FailureLabel, Silence);
        Run(SaveOpening.Open(InitFromSave));
    }

    // The player's switches are in the save, so nothing sounds until it is read: they may well be off.
    private static void Silence()
    {
        var music = FurlaneCommon.Instance.m_Music;
        (music.SoundClose, music.MusicClose) = (true, true);
    }

    // Each on its own, so that a damaged save, say, does not also cost the account.
    private void InitFromSave()
    {
        Log.Guard(FailureLabel, initStorage);
        Log.Guard(FailureLabel, initAccount);
        Log.Guard(FailureLabel, SetSoundState);
        After(SplashSeconds, GameStartBI);
    }

    private static void initStorage()
    {
        StorageManager.Instance.Init(StorageManager.CreateRoots());
        CheckOldStorageFurlaneCommon.CheckStorage();
    }

    private static void initTables()
    {
        TableManager.Instance.InitLocation("rescommon/export/configs/");

        // The login window speaks before the loading window has fetched any texts.
        LocaleConfigManager.Instance.initBackUpConfig();
    }

    private static void initAccount()
    {
        _ = APIManager.Instance;
        AccountManager.Instance.Init();
        FurlaneCommon.Instance.m_Utils.GameInit();
    }

    private static void SetSoundState()
    {
        var music = FurlaneCommon.Instance.m_Music;
        music.SoundClose = Prefs.GetString(SoundStateKey) == "0";
        music.MusicClose = Prefs.GetString(MusicStateKey) == "0";
    }

    private static void GameStartBI()
    {
        FurlaneCommon.InvokeDecoCommonPosEvent(FurlanePos.ClickIconAndStartGame);
        FurlaneCommonConst.GameStartTime = (float)Time.Real;
        FurlaneCommon.Report(FurlanePos.ShowSplash, FurlaneCommonConst.GameStartTime - SplashSeconds);
    }

    private static void resizeForLongScreen(Node canvas)
    {
        ScreenFitUtils.AdjustScreenWidthAndHeight(canvas);
        ScreenFitUtils.AdjustScreenWidthAndHeight(UiRoot.Instance.Node);
    }
}
