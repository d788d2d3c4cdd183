/*
 * Pays a chapter's reward and records the claim in Init, as soon as the window is shown; what
 * follows is presentation. Either button runs Claim, which flies coins to the counter, then
 * CountUp raises the number and Finish closes the window. awardCoin links the two halves, as it
 * tells CountUp where to start.
 */
using Tamsel.Config;

namespace Lexhaven.Game.LiveOps;

/// <summary>A finished chapter's reward, paid as the window opens. Its data: "chapter id|last room task id".</summary>
public sealed class UIChapterRewardController : PopWindow
{
    private const int FlyingCoins = 5;
    private const float FlightSeconds = 0.6f;
    private const float CountSeconds = 0.5f;
    private const int UnknownRoomID = 1001;

    private int chapterID;
    private int awardCoin;
    private bool claimLock;

    private static StorageList<int> Claimed => Saved.Word.ClaimedChapter;

    private static int Coins => Global.GetHuoBiCount(GoodsId.Coin);

    private Label CoinText => Node.Get<Label>("CoinButton/CoinCountText");

    public static bool IsClaimed(int chapterID) => Claimed.Contains(chapterID);

    public void OnShareBtnClick() => ChapterSharing.ShareReward(chapterID, UnknownRoomID);

    protected override void Initialize()
    {
        // Held for the window's lifetime and released in OnTeardown; the two must stay paired.
        BackEventManager.Instance.ForbidenExit = true;
        OnClick("GetButtonGroup/GetButton", Claim);
        CloseButton = OnClick("BaseBoard/CloseButton", Claim);
    }

    protected override void Show(object?[] objs)
    {
        claimLock = false;
        if (objs is [string argument, ..])
            Init(argument);
        HomeAudio.PlayFanfare();
    }

    protected override void OnTeardown() => BackEventManager.Instance.ForbidenExit = false;

    private void Init(string argument)
    {
        // Read before AddGoods, so the counter starts from the balance without the reward.
        CoinText.Text = Coins.Grouped();
        // Just the first number is used: "12|0" gives chapter 12.
        chapterID = argument.ToInts('|')[0];
        awardCoin = 0;
        // A missing chapter or a reward with fewer than two numbers pays nothing, and the chapter
        // is still marked as claimed below.
        if (HouseTables.Chapter(chapterID)?.Task_Rewards_1.ToInts() is [var goodsId, var count, ..])
        {
            MUserInfoManager.Instance.AddGoods(goodsId, count, FurlanePos.CompleteChapaterGot, ignore: true);
            awardCoin = goodsId == GoodsId.Coin ? count : 0;
        }
        if (!IsClaimed(chapterID))
            Claimed.Add(chapterID);

        var description =
            awardCoin > 0
                ? "&key.UI_DECOR_CHAPTER_REWARD_Coins".Localized(awardCoin)
                : "&key.UI_DECOR_CHAPTER_REWARD_Other".Localized();
        Node.Get<Label>("BaseBoard/DescriptionText").Text = description;
    }

    private void Claim()
    {
        // Both buttons lead here, and a second run would start another flight and finish the
        // window twice.
        if (claimLock)
            return;

        claimLock = true;
        var (source, target) = (Node["BaseBoard/PropsImage"].Position, Node["CoinButton/CoinImage"].Position);
        WordBoostModel.Instance.FlyTransform(
            source,
            target,
            WordAssets.Template("Coin_Fly"),
            null,
            Node,
            CountUp,
            FlyingCoins,
            FlightSeconds
        );
    }

    /// <summary>
    /// The balance already includes the reward, so 1200 coins with 200 awarded count from 1000 to
    /// 1200. For other goods awardCoin is 0 and the number stands still.
    /// </summary>
    private void CountUp() =>
        Tween
            .Count(this, Coins - awardCoin, Coins, CountSeconds, coins => CoinText.Text = coins.Grouped())
            .OnComplete(Finish);

    private void Finish()
    {
        // Releases the chapter list, whose pending unlock waits while a reward is being shown.
        UIChapterSelectController.Opened?.EndReward();
        CloseButtonClick();
    }
}
