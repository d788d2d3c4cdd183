namespace Lexhaven.Game.Puzzle;

// Passing the level, and leaving it.
public sealed partial class GameMainUIController
{
    private const float PassDelay = 0.5f;

    private bool isPassScheduled;

    public void LevelPass()
    {
        if (Model.IsWin)
            return;
        Model.IsWin = true;
        Model.IsHaveChestReward = Level.ChestConfig?.OpensAt(Level.LevelId) ?? false;
        Services.m_BI.Word_BI(Model);
        FurlanePopup.Instance.CheckCompleteLevelTime(true);
        WordAssets.PlaySound(WordAudioConst.Word_succeed);
        RootAnimatorLock = true;
        HintLayerController.Dismiss();
        WithdrawStartVideo();
        CellPanelController.OnLeave(() =>
        {
            if (!TryFeedPiggyBank(PlayLevelPassAni()))
                Run(PlayLevelPassAni());
        });
    }

    /// <summary>The award is paid and the counter raised in one frame, so that no save holds one without the other.</summary>
    public IEnumerable<Wait> PlayLevelPassAni()
    {
        yield return Wait.NextFrame;
        AwardUIController.Show();
        PlayRootAnimator("GameMainUI_end", null, RefreshActivities);
        Wallet.AddLevel(1);
        Wallet.notifyChanged(GoodsId.Coin, Wallet.GetCoins(), false);
        EventManager.Fire(EventManagerType.ActivityUpdate);
    }

    /// <summary>Leaves the level for the home screen.</summary>
    public void TriggerClose(bool destroy)
    {
        var (won, levelId) = (Model.IsWin, Level.LevelId);
        Services.m_BI.Word_BI(Model);
        PlayTap();
        HomeAudio.PlayHomeMusic();
        CloseScreen(destroy);
        Level.Reset();
        FurlanePopup.Instance.CheckCompleteLevelTime(false);
        if (!TryShowPromotion(won, levelId))
            FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.WordBackDeco), false);
        ReturnToRoom(won);
    }

    // Kept hidden under a pop-up, it would come back when that pop-up closes.
    private void CloseScreen(bool destroy) => CloseWindowWithinUIMgr(destroy || UIManager.Instance.TopWindow != this);

    private void SchedulePass()
    {
        if (isPassScheduled)
            return;
        isPassScheduled = true;
        RandomShowComboTip();
        CellPanelController.DestroyEffectNode();
        After(PassDelay, LevelPass);
    }

    private static void ReturnToRoom(bool won) =>
        UIManager.Instance.GetOpenedWindow<UIMainController>()?.EnterRoomAction(won);
}
