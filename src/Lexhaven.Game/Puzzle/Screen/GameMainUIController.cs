/*
 * Sets up and runs the level screen: Initialize attaches the panels and finds the nodes once, and
 * ShowLevel then clears the stage and loads a level for each opening. The opening is a chain: the
 * cell panel comes in, its callback plays GameMainUI_reset, and the end of that calls
 * OnLevelStarted. RootAnimatorLock is held along that chain and again from the last word to the
 * award. The level itself lives in LevelCollection, whose GameMainUIController tells which screen
 * is in charge.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>The level screen. It is set up once, and then serves every level that the player opens.</summary>
public sealed partial class GameMainUIController : PopWindow
{
    private const string Lower = "Background/MainLayoutGroup/MediumLowerLayout/";
    private const float MusicFadeSeconds = 1.5f;
    private const float FadeInSeconds = 0.2f;
    private const int UnplayableToastOffset = 100;

    private Image backgroundImage = null!;
    private Label levelText = null!;
    private Image bonusRing = null!;
    private Node newMessageDot = null!;
    private Animator rootAnimator = null!;

    public CellPanelController CellPanelController { get; private set; } = null!;
    public TouchPanelController TouchPanelController { get; private set; } = null!;
    public TipController TipController { get; private set; } = null!;
    public HintLayerController HintLayerController { get; private set; } = null!;
    public AwardUIController AwardUIController { get; private set; } = null!;
    public Label TopCoinText { get; private set; } = null!;

    /// <summary>The group node of each boost's button.</summary>
    public Dictionary<WordGoodType, Node> ButtonTSMap { get; } = [];

    /// <summary>Set while the screen animates in or out; its buttons refuse meanwhile.</summary>
    public bool RootAnimatorLock { get; private set; }

    public Vector3 TopCoinImagePos => Node["Background/CoinButton/CoinImage"].Position;
    public Node BonusWordNode => Node[Lower + "BonusWordsGroup"];

    /// <summary>Holds whatever is in flight. Emptied when the level closes, so that nothing lands in the next one.</summary>
    public Node Effects => Node["Effects"];

    private static LevelCollection Level => LevelCollection.Instance;
    private static GameModel Model => LevelCollection.Model;
    private static WordCommonConfigManager Tables => WordCommonConfigManager.Instance;
    private static MUserInfoManager Wallet => MUserInfoManager.Instance;
    private static FurlaneCommon Services => FurlaneCommon.Instance;

    /// <summary>Starts the level that the player's level counter names.</summary>
    public void ShowLevel()
    {
        // Has to come before the new level is loaded: routines and flights of the last one could
        // otherwise end up acting on the new model.
        ClearStage();
        if (!Level.Init(Wallet.GetLevel()))
        {
            LeaveUnplayableLevel();
            return;
        }

        Level.GameMainUIController = this;
        HideRoom();
        // A missing setting gives null, and a comparison with null is false, so the bonus button
        // then stays hidden.
        BonusWordNode.Active = Level.LevelId >= Tables.IntSetting(WordCommonConst.Global_HideWord);
        AddEnterTime();
        // Sets the baseline for CheckGameState. Were the last level's list kept, say with six
        // words open, a new board with four would be cheered on opening.
        currentNotFoundWords = Model.GetNotFoundWords();
        TipController.Init();
        TouchPanelController.Init();
        WordBoostModel.Instance.ResetLock();
        RefreshBG();
        RefreshUI();
        RefreshBoostButtons();
        WordMusicModel.Instance.PlayWordMusic(
            WordAudioConst.BGM_guanqianei,
            1,
            true,
            true,
            MusicFadeSeconds,
            MusicFadeSeconds,
            MusicFadeSeconds
        );

        // Stays set until GameMainUI_reset has played, so the buttons refuse through both
        // animations; if the cell panel did not call back, they would go on refusing.
        RootAnimatorLock = true;
        rootAnimator.Play("GameMainUI_enter");
        CellPanelController.Init(() => PlayRootAnimator("GameMainUI_reset", null, OnLevelStarted));
        Services.m_Ads.GetBalance();
    }

    public void AddEnterTime()
    {
        // Counts openings of the level, not time; OnPause adds one when the player returns to the
        // app in mid-level.
        var (entries, key) = (Saved.Word.LevelEnterTime, WordSave.KeyOf(Level.LevelId));
        entries[key] = entries.GetValueOrDefault(key) + 1;
    }

    public void RefreshUI()
    {
        TopCoinText.Text = Wallet.GetCoins().Grouped();
        levelText.Text = "&key.UI_WORD_MAIN_LevelID".Localized(Level.LevelId);
        RefreshBonusProcess();
    }

    public void RefreshBonusProcess() => bonusRing.FillAmount = WordBonusModel.Instance.Progress;

    public void RefreshBoostButtons()
    {
        foreach (var group in ButtonTSMap.Values)
            group.Get<WordButtonController>().RefreshUI();
    }

    public void RefreshBG()
    {
        if (Level.IsSameThemeWithFront())
            return;

        var (theme, effects) = (LevelCollection.Theme, backgroundImage.Node["BGeffect"]);
        backgroundImage.Sprite = theme.BgSprite;
        effects.DestroyChilds(immediate: true);
        // A theme without an effect row still names the default effect; an empty name, or one with
        // no template, leaves the backdrop bare.
        if (!QualityMgr.IsSDTexture && theme.BgEffectName != "")
            WordAssets.FindTemplate(theme.BgEffectName)?.Instantiate(effects);
    }

    /// <summary>Locks the screen until the state has played and the callback has run.</summary>
    public void PlayRootAnimator(string startName, string? endName, Action? callback)
    {
        RootAnimatorLock = true;
        Run(
            WordCommonUtils.PlayAnimation(
                rootAnimator,
                startName,
                endName,
                () =>
                {
                    // The callback has to run before the lock is worked out, because
                    // OnLevelStarted may schedule the pass. Then isPassScheduled is true and the
                    // award is not showing, so the lock stays; after GameMainUI_end the award is
                    // showing, so it opens.
                    Log.Guard(callback);

                    // A board that was saved complete is on its way to the award already.
                    RootAnimatorLock = isPassScheduled && !AwardUIController.IsShow();
                }
            )
        );
    }

    /// <summary>
    /// Can set the lock but not release it; PlayRootAnimator does that. It closes the gap between
    /// the last word and the award, and once IsWin is set an empty board no longer locks.
    /// </summary>
    public void TryPreLock_RootAnimatorLock(bool force) =>
        RootAnimatorLock |= force || (!Model.IsWin && Model.GetNotFoundWords() is []);

    /// <summary>
    /// ClearStage reads the panels and offer nodes assigned here, so this has to be done before the
    /// first ShowLevel.
    /// </summary>
    protected override void Initialize()
    {
        FitPad();
        rootAnimator = Node.Get<Animator>();
        backgroundImage = Node.Get<Image>("Background/Background");
        levelText = Node.Get<Label>("Background/LevelNumBackground/LevelNumberText_Old");
        TopCoinText = Node.Get<Label>("Background/CoinButton/CoinCountText");
        bonusRing = BonusWordNode.Get<Image>("ScheduleImage");
        newMessageDot = Node["Background/OptionButton/Reminder"];

        CellPanelController = Attach<CellPanelController>("Background/MainLayoutGroup/MediumUpperLayout");
        TipController = Attach<TipController>(Lower + "ShowLettersBG");
        TouchPanelController = Attach<TouchPanelController>(Lower + "TouchLettersBG");
        HintLayerController = Attach<HintLayerController>(Lower + "BlackBlock");
        AwardUIController = Attach<AwardUIController>("Background/AwardUI");
        SetUpButtons();
        SetUpVideoOffers();
        SetUpActivities();

        newMessageDot.Active = Wallet.hasNewMsg;
        EventManager.Subscribe(EventManagerType.ChatMsgUpdate, OnChatMsgUpdate);
    }

    protected override void Show(object?[] objs)
    {
        var group = Node.Get<Group>();
        group.Alpha = 0;
        Tween.Over(group, FadeInSeconds, t => group.Alpha = t);
        ShowLevel();
    }

    protected override void Hide() => Effects.DestroyChilds(immediate: true);

    protected override void OnTeardown()
    {
        if (EventManager.Check(EventManagerType.ChatMsgUpdate, OnChatMsgUpdate))
            EventManager.Unsubscribe(EventManagerType.ChatMsgUpdate, OnChatMsgUpdate);
        // If another screen has taken over the collection, its level must not be reset from here.
        if (Level.GameMainUIController == this)
            Level.Reset();
    }

    protected override void OnPause(bool paused)
    {
        if (Level.GameMainUIController != this)
            return;
        if (paused)
            Services.m_BI.Word_BI(Model);
        else
            AddEnterTime();
    }

    /// <summary>Adds a part of the screen. Its node is shown first, since only then does a component set itself up.</summary>
    private T Attach<T>(string path)
        where T : Component, new()
    {
        Node[path].Active = true;
        return Node[path].Add<T>();
    }

    /// <summary>Removes what the last level left on the screen or under way.</summary>
    private void ClearStage()
    {
        StopRoutines();
        Effects.DestroyChilds(immediate: true);
        hintedWords.Clear();
        // Left true, it would make SchedulePass return at once, and the next level could not be
        // passed.
        isPassScheduled = false;
        // The routines that hide the notice and the combo were stopped above, so both are switched
        // off by hand.
        NoticeNode.Active = ComboNode.Active = WatchVideoNode.Active = BoostRVNode.Active = false;
        CloseHintLayerNode.Active = false;
        BonusWordNode.LocalAngles = Vector3.Zero;
        HintLayerController.Hide();
        AwardUIController.Hide();
    }

    private void OnLevelStarted()
    {
        // A board saved complete has no open words here and goes on to the pass. Nothing has
        // changed yet, so no snapshot is taken.
        CheckGameState(false, false);
        WordGuideManager.Instance.Trigger(WordGuideBindType.BindLevelStart, Level.LevelId);
        OfferStartVideo();
    }

    private void LeaveUnplayableLevel()
    {
        ToastManager.Instance.ShowMessage("&key.UI_WORD_LevelBroken", UnplayableToastOffset);
        CloseScreen(false);
        Level.Reset();
        HomeAudio.PlayHomeMusic();
        ReturnToRoom(won: false);
    }

    /// <summary>
    /// A payload of null or of another type counts as no new message.
    /// </summary>
    private void OnChatMsgUpdate(object? hasNew) => newMessageDot.Active = hasNew is true;
}
