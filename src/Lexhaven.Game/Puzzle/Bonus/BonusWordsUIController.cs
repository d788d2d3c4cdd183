/*
 * Shows the bonus words found in the current level and how full the stage is, and turns a full
 * stage into a payout. Show fills the window through RefreshMainUI, which brings up the claim
 * buttons only at a progress of 1 or more. The player may first watch a video, whose callback sets
 * isVideoSuc and so doubles the coins. ClaimButtonClick then pays, moves WordBonusModel to the
 * next stage and starts the coin flight, whose end closes the window. claimLock marks a claim as
 * made, and OnTeardown reads it to decide whether to refresh the level screen.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Lists the level's bonus words and the stage's progress, and pays a full stage.</summary>
public sealed class BonusWordsUIController : PopWindow
{
    private const string Gift = "BonusWordsBackground/GiftGroup/";
    private const int WordsInRow = 3;
    private const int FlyingCoins = 5;
    private const float FlightSeconds = 0.5f;
    private const uint VideoPlacement = 2;

    private bool isVideoSuc;
    private bool claimLock;

    /// <summary>The full stage is being presented, and the window cannot be closed meanwhile.</summary>
    public bool IsRewardAnimNow { get; private set; }

    private static WordBonusModel Bonus => WordBonusModel.Instance;
    /// <summary>
    /// Follows the current stage, so it changes as soon as GoToNextStage runs; it is 0 when the
    /// stage pays no coins.
    /// </summary>
    private static int StageCoins => Bonus.GetRewardCfg().GetValueOrDefault(GoodsId.Coin);
    private Label TopCoinText => Node.Get<Label>("ParentGroup/CoinButton/CoinCountText");
    private Node DoubleCoinNode => Node["ParentGroup/DoubleButton"];

    protected override bool HoldsWheel => true;

    public void RefreshMainUI()
    {
        ListWords(Bonus.GetFindBonusList(LevelCollection.Instance.LevelId));
        Node.Get<Slider>(Gift + "BounsSlider").Value = Bonus.Progress;
        Node.Get<Label>(Gift + "BounsSlider/ScheduleText_Old").Text =
            $"{WordSave.Bonus.Current}/{WordSave.Bonus.Total}";
        Node.Get<Label>(Gift + "GiftGroup/CoinNumText").Text = $"x{StageCoins}";
        TopCoinText.Text = MUserInfoManager.Instance.GetCoins().Grouped();

        // The claim buttons are out of reach until there is something to claim.
        Node["ParentGroup"].Active = IsRewardAnimNow = Bonus.Progress >= 1;
        if (!IsRewardAnimNow)
            return;
        RefreshRewardUI();
        Run(
            WordCommonUtils.PlayAnimation(
                Node.Get<Animator>(),
                "BonusWordsUI_appear",
                null,
                () => IsRewardAnimNow = false
            )
        );
    }

    public void RefreshRewardUI()
    {
        Node.Get<Label>("ParentGroup/ClaimButton/NumText_Old").Text = $"x{(isVideoSuc ? 2 : 1) * StageCoins}";
        DoubleCoinNode.Get<Label>("NumText_Old").Text = $"x{2 * StageCoins}";
    }

    public void ClaimButtonClick()
    {
        if (claimLock)
            return;
        claimLock = true;
        DoubleCoinNode.Active = false;

        // The amount is taken before the stage advances. GetRewardCfg builds a new dictionary on
        // each call, so writing the doubled count here leaves the table's row alone: 20 coins
        // become 40 in this payout only.
        var (reward, coins) = (Bonus.GetRewardCfg(), (isVideoSuc ? 2 : 1) * StageCoins);
        if (coins > 0)
            reward[GoodsId.Coin] = coins;

        // Both in one frame, so that closing or quitting during the flight cannot claim the stage again.
        LevelCollection.Model.ReceiveReward(reward, isVideoSuc ? FurlanePos.WordDoubleRV : FurlanePos.WordBonus);
        Bonus.GoToNextStage();
        FlyCoins(coins);
    }

    public void DoubleButtonClick()
    {
        if (WordVideo.TryPlay(WordAdType.DoubleReward, VideoPlacement, VideoCallBack))
            DoubleCoinNode.Active = false;
    }

    public void VideoCallBack(bool watched, string message)
    {
        isVideoSuc = watched;
        if (watched)
            WordVideo.CountWatched(WordAdType.DoubleReward, VideoPlacement);
        else
            Log.Error("Double RV Callback >>>>>> " + message);
        // After a claim StageCoins belongs to the next stage, so a late callback must not rewrite
        // the labels.
        if (!IsGone && !claimLock)
            RefreshRewardUI();
        LevelCollection.Instance.GameMainUIController?.RefreshAdNode();
    }

    public void QuestionButtonButtonClick() => PopName.BonusWordsDescriptionUI.Open();

    /// <summary>
    /// The count-up at the end of a claim calls CloseButtonClick itself and so passes by this
    /// check.
    /// </summary>
    public void Close()
    {
        if (!IsRewardAnimNow)
            CloseButtonClick();
    }

    protected override void Initialize()
    {
        CloseButton = OnClick("BonusWordsBackground/TitleGroup/CloseButton", Close);
        OnClick("ParentGroup/CloseButton", Close);
        OnClick(Gift + "QuestionButton", QuestionButtonButtonClick);
        OnClick("ParentGroup/ClaimButton", ClaimButtonClick);
        OnClick("ParentGroup/DoubleButton", DoubleButtonClick);
        DoubleCoinNode.Active = WordDecoUtils.CheckIsRewardVideoReady(WordAdType.DoubleReward);
    }

    protected override void Show(object?[] objs)
    {
        claimLock = false;
        RefreshMainUI();
    }

    protected override void OnTeardown()
    {
        // Set means that the reward was paid. It may hold goods besides coins, so the boost
        // buttons are brought up to date as well.
        if (claimLock && LevelCollection.Instance.GameMainUIController.OrNull() is { } screen)
        {
            screen.RefreshUI();
            screen.RefreshBoostButtons();
        }
        claimLock = false;
    }

    private void ListWords(List<string> words)
    {
        var content = Node["BonusWordsBackground/ScrollView/Viewport/Content"];
        content.DestroyChilds(immediate: true);
        Node["BonusWordsBackground/EmptyText"].Active = words is [];
        foreach (var rowWords in words.Chunk(WordsInRow))
        {
            var row = WordAssets.Spawn(WordVisualNameConst.C_BonusWordGroup, content);
            // Runs over all three labels even in a short last row: 7 words make rows of 3, 3 and
            // 1, and the last row hides Text2 and Text3.
            for (var i = 0; i < WordsInRow; i++)
            {
                var label = row.Get<Label>($"Text{i + 1}");
                label.Node.Active = i < rowWords.Length;
                label.Text = rowWords.ElementAtOrDefault(i);
            }
        }
    }

    private void FlyCoins(int coins)
    {
        var (boosts, coin) = (WordBoostModel.Instance, WordAssets.Template(WordVisualNameConst.C_CoinFly));
        var (gift, counter) = (
            Node["ParentGroup/CoinGiftImage"].Position,
            Node["ParentGroup/CoinButton/CoinImage"].Position
        );
        // Runs when the last of the five coins lands, after 0.5 + 4 × 0.15 = 1.1 seconds. The
        // label then counts up for 0.5 seconds, rests for 0.3 and closes the window.
        void CountUp() => boosts.PlayNumIncreaseAnim(TopCoinText, coins, CloseButtonClick);
        boosts.FlyTransform(gift, counter, coin, null, Node, CountUp, FlyingCoins, FlightSeconds);
    }
}
