/*
 * Runs the overlay from Show to the moment the player leaves. Show sets the flags, pays the
 * rewards through InitReward and starts Present, which moves the chest bar and then unlocks the
 * buttons, directly or after the chest animation. Presses go through Accepts and ClaimThen, so
 * that the first one claims and a later one leaves. isFull decides between the plain and the chest
 * path, while isLockNow, isCanClaim and flyLock hold presses back.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The overlay of a passed level: moves the chest bar on, presents the rewards, and leads on or home.</summary>
public sealed partial class AwardUIController : Component
{
    private const string Main = "Background/MainLayoutGroup/";
    private const float BarDelay = 1.5f;
    private const float BarSeconds = 0.5f;
    private const float RewardDelay = 1;
    private const float ContinueDelay = 5;
    private const float ClaimSeconds = 1.5f;

    /// <summary>This level fills the chest.</summary>
    private bool isFull;

    private bool isCanClaim;
    private bool isLockNow;
    private WordAdType videoKind;

    public Node HomeButtonNode => Node[Main + "HomeButton"];
    public Node ChestBar => Node[Main + "GiftSliderGroup"];

    /// <summary>The presentation is over and nothing is in flight, so a press will be accepted.</summary>
    public bool IsWaiting => IsShow() && !isLockNow && !flyLock && !Screen.RootAnimatorLock;

    private static LevelCollection Level => LevelCollection.Instance;
    private static GameMainUIController Screen => LevelCollection.Screen;
    private Node LevelButtonNode => Node[Main + "LevelButton"];
    private Node ContinueButtonNode => Node[Main + "ContinueButton"];
    private Node RVButton => Node[Main + "RVClaimButton"];

    public bool IsShow() => Node.Active;

    public void Hide() => Node.Active = false;

    public void Show()
    {
        // Set first, because the buttons, InitReward and Present below all branch on it.
        isFull = Level.ChestConfig?.OpensAt(Level.LevelId) ?? false;
        (isLockNow, isCanClaim, flyLock, videoKind) = (true, false, false, WordAdType.GiftReward1);
        // Reads the balance before InitReward pays, so the counter shows the old sum until the
        // flying cash lands and refreshes it.
        ShowCashBalance();
        Node.Get<Label>(Main + "ShowResultGroup/LevelText_Old").Text = "&key.UI_WORD_MAIN_Level".Localized(
            Level.LevelId
        );
        LevelButtonNode.Get<Label>("NumText_Old").Text = "&key.UI_WORD_MAIN_LevelID".Localized(Level.LevelId + 1);
        HomeButtonNode["RedPointImage"].Active = Saved.Word.IsShowRedPoint = WordDecoUtils.IfCanDecoRoom(LevelCash);
        Node.Active = true;

        ResetChestBar();
        // A chest level starts with no way out on screen; TryShowReward brings its buttons later.
        // Otherwise the player gets either the level and home buttons, or the continue button
        // alone when the level forces a return home.
        LevelButtonNode.Active = HomeButtonNode.Active = !isFull && !Level.NeedForceBackHome;
        ContinueButtonNode.Active = !isFull && Level.NeedForceBackHome;
        RVButton.Active = false;
        InitReward();
        LockDouble(false);
        Run(Present());
    }

    public void OnClaimButtonClick() => ClaimThen(OnLevelButtonClick);

    public void OnHomeButtonClick() => ClaimThen(GoHome);

    protected override void OnCreated()
    {
        LevelButtonNode.Get<Button>().Clicked += OnClaimButtonClick;
        HomeButtonNode.Get<Button>().Clicked += OnHomeButtonClick;
        // Continue shares the home handler, because where it is shown alone the level requires
        // going home.
        ContinueButtonNode.Get<Button>().Clicked += OnHomeButtonClick;
        RVButton.Get<Button>().Clicked += OnDoubleButtonClick;
        Hide();
    }

    /// <summary>
    /// For a level without a chest, presses are accepted after 1.5 + 1 = 2.5 seconds. LastCheck
    /// runs once on either path: here, or at the end of the chest animation, so that its prompts
    /// don't cover the chest.
    /// </summary>
    private IEnumerable<Wait> Present()
    {
        yield return Wait.Seconds(BarDelay);
        WordGuideManager.Instance.Trigger(WordGuideBindType.BindLevelWin, Level.LevelId);
        SetProgressValue();
        if (!isFull)
            LastCheck();
        yield return Wait.Seconds(RewardDelay);
        TryShowReward();
    }

    private void ResetChestBar()
    {
        ChestBar.Active = Level.ChestConfig is not null;
        if (Level.ChestConfig is not { } chest)
            return;
        // Counts the levels before this one, so that SetProgressValue can add it visibly. With a
        // start at level 11 and a range of 5, level 13 shows 2/5 here and moves to 3/5 there.
        var done = Level.LevelId - chest.ChestStartLevelId;
        ChestBar.Get<Slider>("Slider").Value = (float)done / chest.ChestRange;
        LabelChestBar(done, chest);
    }

    private void SetProgressValue()
    {
        if (Level.ChestConfig is not { } chest)
            return;
        var (bar, done) = (ChestBar.Get<Slider>("Slider"), Level.LevelId - chest.ChestStartLevelId + 1);
        Run(
            WordCommonUtils.DoProgressJump(
                bar,
                bar.Value,
                (float)done / chest.ChestRange,
                BarSeconds,
                () =>
                {
                    // The label changes in the callback and not at once, so the number doesn't run
                    // ahead of the moving bar.
                    LabelChestBar(done, chest);
                    ChestBar["GiftImage"].Pulse();
                }
            )
        );
    }

    private void LabelChestBar(int done, WordChestConfig chest) =>
        ChestBar.Get<Label>("Slider/ShowPersentText_Old").Text = $"{done}/{chest.ChestRange}";

    private void TryShowReward()
    {
        if (!isFull)
        {
            (isCanClaim, isLockNow) = (true, false);
            return;
        }

        // These buttons appear before the animation, yet a press on them is refused until its
        // callback clears isLockNow.
        if (Level.NeedForceBackHome)
            OfferDouble();
        else
            ContinueButtonNode.Active = LevelButtonNode.Active = true;
        OpenChest();
        Screen.PlayRootAnimator(
            "GameMainUI_box",
            null,
            () =>
            {
                LastCheck();
                (isCanClaim, isLockNow) = (true, false);
                WordGuideManager.Instance.Trigger(WordGuideBindType.LevelWinAnimEnd, Level.LevelId);
            }
        );
    }

    private void OfferDouble()
    {
        // totalRewards must already be filled by InitReward. Without cash in it, the kind stays at
        // the GiftReward1 that Show set.
        if (totalRewards.ContainsKey(GoodsId.Cash))
            videoKind = WordAdType.GiftReward2;
        RVButton.Active = WordDecoUtils.CheckIsRewardVideoReady(videoKind);
        // With no video ready, continue is shown at once. With one ready it follows after 5
        // seconds, so the player isn't bound to the offer.
        ContinueButtonNode.Active = !RVButton.Active;
        After(ContinueDelay, () => ContinueButtonNode.Active = true);
    }

    private void OnDoubleButtonClick()
    {
        // The video request stands last because it has an effect: it is made just when the press
        // is accepted and the rewards can still be doubled.
        if (!Accepts() || !CanDouble || !WordDecoUtils.TryShowRewardVideo(videoKind, OnDoubleVideoEnded))
            return;

        // Locked while its video is up, so that a second press asks for no second one; a skipped one may be retried.
        LockDouble(true);
        GamePauseManager.Instance.GameLeadPause(() => LockDouble(false));
    }

    private void LockDouble(bool isLocked) => RVButton.Get<Button>().Interactable = !isLocked;

    private void OnDoubleVideoEnded(bool watched, string extra)
    {
        if (watched)
        {
            // Doubling comes before the claim, so the slots already show the new counts when
            // ClaimReward animates them.
            WordDecoUtils.SetRewardVideoCount(videoKind);
            DoubleRewards();
        }
        OnHomeButtonClick();
    }

    /// <summary>The guard of every button here: it sounds, and refuses until the overlay is waiting for a press.</summary>
    private bool Accepts()
    {
        WordAssets.PlaySound(WordAudioConst.button_main);
        return IsWaiting;
    }

    /// <summary>The first accepted press sends the rewards flying and leaves after them; a later one leaves at once.</summary>
    private void ClaimThen(Action leave)
    {
        if (!Accepts())
            return;
        if (!isCanClaim)
        {
            leave();
            return;
        }
        // Clearing this also turns CanDouble off, so a press on the video button after a claim
        // starts no video.
        isCanClaim = false;
        ClaimReward();
        After(ClaimSeconds, leave);
    }

    private void OnLevelButtonClick()
    {
        Hide();
        // Compares with the player's level counter and not with the level just passed. With a
        // levelMax of 500, a counter of 500 still opens a level, while 501 closes the screen and
        // announces that more is to come.
        if (TableManager.Instance.GetRequired<TableGame>(0).levelMax < MUserInfoManager.Instance.GetLevel())
        {
            Screen.TriggerClose(false);
            FurlaneCommon.Instance.m_UI.ShowToBeContinueUI();
            return;
        }
        Screen.ShowLevel();
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.WordEnterNextLevel), true);
    }

    private static void GoHome()
    {
        Screen.TriggerClose(false);
        if (WordGuideManager.Instance.LastGuideConfig?.Id == WordGuideId.BackHome)
            FurlaneCommon.Report(FurlanePos.WordFte_BackDecoGuideHome);
        // Show raised this flag when a room could be decorated; going home answers the hint.
        Saved.Word.IsShowRedPoint = false;
    }

    /// <summary>Raises the prompts that are tied to this very level, then lets the pop-up queue have its turn.</summary>
    private static void LastCheck()
    {
        CheckFB();
        CheckRateUs();
        CheckLikeUs();
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.WordPassLevel), true);
    }

    private static void CheckFB()
    {
        // An account that is already bound skips the report as well as the prompt.
        if (!IsLevelOf(WordCommonConst.Global_FBPop) || AccountManager.Instance.HasBindFacebook)
            return;
        FurlaneCommon.Report(FurlanePos.BindFacebookPop);
        FurlaneCommon.Instance.m_UI.ShowContactBF(null);
    }

    private static void CheckRateUs()
    {
        if (!IsLevelOf(WordCommonConst.Global_RateUsPop))
            return;
        Prefs.SetString("LastShowRateUsTimestamp", $"{Popupbase.GetTimestamp()}");
        FurlaneCommon.Instance.m_UI.ShowRateUSUI(null, true);
    }

    private static void CheckLikeUs()
    {
        if (IsLevelOf(WordCommonConst.Global_LikeUsPop))
            FurlaneCommon.Instance.m_UI.ShowLikeUsUI(null);
    }

    /// <summary>
    /// An exact match, so each prompt belongs to a single level: a setting of 12 raises it after
    /// level 12 and not after 13.
    /// </summary>
    private static bool IsLevelOf(string setting) =>
        WordCommonConfigManager.Instance.IntSetting(setting) == Level.LevelId;
}
