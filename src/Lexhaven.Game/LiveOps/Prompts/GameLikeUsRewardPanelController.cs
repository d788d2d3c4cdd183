/*
 * Pays the reward for a like and flies the coins to the counter. The confirm button, the close
 * button and the back key all lead to Confirm, so leaving the panel also collects.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The thanks for a like, paid once in a player's life.</summary>
public sealed class GameLikeUsRewardPanelController : RewardPopup
{
    private int goodsId;
    private int count;

    public override bool OnBack()
    {
        Confirm();
        return true;
    }

    protected override void Initialize()
    {
        var reward = LikeUsUtils.Rules.Reward.ToInts();
        (goodsId, count) = (reward[0], reward[1]);
        CloseButton = OnClick("BaseBoard/CloseButton", Confirm);
        OnClick("btn_confirm/GreenImage", Confirm);

        var message = Node.Get<Label>("BaseBoard/DescriptionText");
        // The label's own text is the format, so the count is filled into it once, at set-up.
        message.Text = WordCommonUtils.GetFormatString(message.Text, count.ToInvariant());
    }

    protected override void Show(object?[] objs)
    {
        UIManager.Instance.CloseWindow(nameof(PopName.GameLikeUsPanel));
        RewardFlights.ShowCoinsOnOwnCounter(Node);
    }

    private void Confirm()
    {
        if (!TakeClaim())
            return;

        // Already paid: close without granting anything.
        if (Saved.CommonData.LikeUs)
        {
            CloseButtonClick();
            return;
        }

        Wallet.AddGoods(goodsId, count, FurlanePos.Fanpage, true);
        // Marked right after the grant and before the flight, so an interrupted animation cannot
        // lead to a second payment.
        LikeUsUtils.LikedUs();
        RewardFlights.CoinsToOwnCounter(Node, Node["BaseBoard/IconImage"], count, Finish);
    }

    private void Finish()
    {
        Balances.LevelScreen?.RefreshUI();
        CloseButtonClick();
    }
}
