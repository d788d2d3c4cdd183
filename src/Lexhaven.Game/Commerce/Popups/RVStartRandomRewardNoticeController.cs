/*
 * Asks before it plays a rewarded video, and opens the reward panel after one that was watched.
 * The ad type from Show is kept in wordAdType, which the readiness check, the video, the reward
 * and its count share.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>Offers a gift for a video as a level starts.</summary>
public sealed class RVStartRandomRewardNoticeController : PopWindow
{
    private const string WatchButton = "Root/BottomGroup/WatchTVButton";

    private WordAdType wordAdType = WordAdType.LevelReward1;

    protected override bool HoldsWheel => true;

    protected override void Initialize()
    {
        CloseButton = OnClick("Root/TopGroup/CloseButton", CloseButtonClick);
        OnClick(WatchButton, Watch);
    }

    protected override void Show(object?[] objs)
    {
        // Without an argument the last type stays, which is LevelReward1 at first.
        wordAdType = objs.Arg<WordAdType?>(0) ?? wordAdType;
        Node.Get<Label>("Root/TopGroup/TitleText").Text = "&key.Video_Gift_Title".Localized(
            LevelCollection.Instance.LevelId
        );
        Node[WatchButton].Active = WordDecoUtils.CheckIsRewardVideoReady(wordAdType);
    }

    private void Watch()
    {
        // The video may have lapsed since Show checked it; the window then just closes.
        if (WordDecoUtils.CheckIsRewardVideoReady(wordAdType))
            WordDecoUtils.TryShowRewardVideo(wordAdType, OnVideoEnded);
        CloseButtonClick();
    }

    private void OnVideoEnded(bool watched, string extra)
    {
        if (!watched)
            return;
        PopName.GameWatchVedioRewardPanel.Open(GameWatchVedioRewardPanelController.eRewardType.rv, wordAdType);
        WordDecoUtils.SetRewardVideoCount(wordAdType);
    }
}
