namespace Lexhaven.Game.Home;

/// <summary>The root of the home scene. Each time the scene comes up it opens the login window or the last room.</summary>
public sealed class GameManager : Component
{
    protected override void OnCreated()
    {
        if (!HasChapters())
        {
            DamagedInstallation.Tell();
            return;
        }

        PlayHomeMusic();
        GlobalData.storageDeco = Saved.Deco;
        GlobalData.taskManager = new TaskManager();
        if (GlobalData.storageDeco is null)
            Log.Error("异常：GlobalData.storageDeco为空");

        if (GlobalData.IsSetInit)
        {
            ComeBack();
        }
        else
        {
            GlobalData.ListTableMainTask = Global.GetListTableMainTask();
            UILoginController.Open();
        }

        GlobalData.IsSetInit = true;
        ScreenFitUtils.AdjustScreenWidthAndHeight(UiRoot.Instance.Node);
    }

    // The chapter chain is the first table that the house reads, and it cannot go on without one.
    private static bool HasChapters()
    {
        if (TableManager.Instance.GetTextAsset(typeof(TableMainTask)) is null)
            return false;
        try
        {
            _ = TableManager.Instance.GetTable<TableMainTask>();
            return true;
        }
        catch (TableException)
        {
            return false;
        }
    }

    protected override void OnFirstFrame()
    {
        PlayHomeMusic();
        ResetVideoCounterDaily(Saved.CommonData);
    }

    protected override void OnFocus(bool focused) => DebugUtil.Log($"Focus: {focused}");

    protected override void OnPause(bool paused) => DebugUtil.Log($"Paused: {paused}");

    protected override void OnQuit() => FurlaneCommon.Instance.m_Music?.StopAllMusic();

    protected override void OnTeardown() => UIMainController.Opened?.CloseWindowWithinUIMgr(true);

    private static void ComeBack()
    {
        Global.SetInitData();
        ModuleCaller.HideLoading();
        if (GlobalData.NeedShowLoginPanel)
        {
            GlobalData.NeedShowLoginPanel = false;
            UILoginController.Open();
        }
        else
        {
            Global.EnterChapterNoNeedLoading();
        }
    }

    private static void PlayHomeMusic() => Log.Guard("有异常：", HomeAudio.PlayHomeMusic);

    private static void ResetVideoCounterDaily(StorageCommonData data)
    {
        var lastDay = DateTime.MinValue;
        if (
            !string.IsNullOrEmpty(data.RewardLastShowDay)
            && !StoredTime.TryParseDay(data.RewardLastShowDay, out lastDay)
        )
            Log.Error("时间强转出错," + data.RewardLastShowDay);
        // A day later than today was left by a clock that ran ahead, and is over too.
        else if (Clock.Now.Date != lastDay.Date)
            data.RewardTodayCounter = 0;
    }
}
