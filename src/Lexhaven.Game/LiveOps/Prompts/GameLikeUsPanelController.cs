namespace Lexhaven.Game.LiveOps;

/// <summary>Asks the player to like the fan page, and leads on to the reward for it.</summary>
public sealed class GameLikeUsPanelController() : PromptPopup(FurlanePos.LikeUsClickLater)
{
    private const float RewardDelay = 1;

    private Button likeButton = null!;

    public override bool OnBack()
    {
        ReleaseQueueForBackKey();
        return true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        likeButton = OnClick("btn_likeus/GreenImage", Like);
    }

    private void Like()
    {
        // Closing in the second that follows would lose the reward.
        likeButton.Enabled = CloseButton!.Enabled = false;
        FurlaneCommon.Report(FurlanePos.LikeUsClickLike);
        FurlaneCommon.Instance.m_Utils.OpenFacebookFanpage();
        WordGlobal.backgroundFromLikeUS = true;
        After(RewardDelay, ShowReward);
    }

    private void ShowReward()
    {
        PopName.GameLikeUsRewardPanel.Open();
        FurlanePopup.Instance.m_PopupClose();
        Dismiss();
    }
}
