namespace Lexhaven.Game.LiveOps;

public sealed partial class UIChapterSelectController
{
    private const float UnlockWait = 1.5f;
    private const float UnlockMarkSeconds = 1.5f;
    private const float ScrollPerStep = 15;

    /// <summary>The chapter whose reward is being shown, or 0.</summary>
    private int rewardChapterId;

    /// <summary>The row that waits for its unlock to be shown.</summary>
    private Node? unlockingRow;

    private float delayTime;

    /// <summary>Input is blocked until the unlock has been shown.</summary>
    public bool unlockPlaying { get; private set; }

    public bool isRewardNow => rewardChapterId != 0;

    public void EndReward() => rewardChapterId = 0;

    public void DelayTimeToHideCanUnLock(Node mark)
    {
        mark.Active = false;
        Global.SetAllOperateState(true);
    }

    protected override void OnFixedStep()
    {
        if (unlockingRow is not { } row)
            return;

        delayTime += (float)Time.FixedStep;
        if (delayTime < UnlockWait || isRewardNow)
            return;

        // By its place in this tab's list, which is shorter than the chain when there are two tabs.
        var goal = chapterObjHeight * row.SiblingIndex;
        if (Grid.Offset.Y < goal)
        {
            Grid.Offset = new Vector2(0, Math.Min(Grid.Offset.Y + ScrollPerStep, goal));
            return;
        }

        unlockingRow = null;
        Dress(row, mark: "CanUnLock", canEnter: false);
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomChapterUnlock_Sound_ID);
        After(UnlockMarkSeconds, () => EndUnlock(row));
    }

    protected override void OnCloseWindow(bool destroy)
    {
        if (unlockPlaying)
            Global.SetAllOperateState(true);
    }

    private void BeginReward(Node row, int chapterID)
    {
        rewardChapterId = chapterID;
        Dress(row, progress: 1);
        Run(WordCommonUtils.PlayAnimation(row.Get<Animator>("ChapterMsgUI"), "ChapterMsgUI_box", null, OpenReward));

        void OpenReward()
        {
            if (!row)
                return;

            Dress(row, mark: "Finished");
            PopName.UIChapterReward.Open($"{chapterID}|0");
        }
    }

    // Saved as open at once, so that quitting during the animation loses only the animation.
    private void BeginUnlock(Node row, int chapterID)
    {
        HouseSave.Chapter(chapterID)!.State = ChapterStateType.Active;
        FurlaneCommon.Report(FurlanePos.UnlockRoom);
        Global.SetAllOperateState(false);
        if (unlockingRow)
            Dress(unlockingRow, progress: 0);
        Dress(row, mark: "Locked", canEnter: false);
        (unlockingRow, unlockPlaying) = (row, true);
    }

    private void EndUnlock(Node row)
    {
        Global.SetAllOperateState(true);
        Dress(row, progress: 0);
        unlockPlaying = false;
        FurlanePopup.Instance.CheckPopupEvents(
            new FurlanePosData(FurlanePos.ChapterCompleteGetAwarded, GlobalData.LastChapter),
            false
        );
    }
}
