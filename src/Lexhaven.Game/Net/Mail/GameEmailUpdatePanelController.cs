/*
 * Pays a fixed half hour of infinite life when the player claims the gift. Show keeps an optional
 * callback and draws the gift; the base panel's OnClaim then closes the panel and calls Claim,
 * which pays, runs the callback and refreshes the home title bar.
 */
using static Lexhaven.Game.LiveOps.MailModel;

namespace Lexhaven.Game.Net;

/// <summary>The thanks for updating the game. It never passes the server, so the panel pays it.</summary>
public sealed class GameEmailUpdatePanelController : MailPanel
{
    private const int InfiniteLifeSeconds = 1800;

    private Action? callback;

    public override bool OnBack() => true;

    protected override void Show(object?[] objs)
    {
        // A Show without a callback keeps the one from an earlier Show.
        callback = objs.Arg<Action>(0) ?? callback;
        ShowGift();
    }

    protected override void ShowEmail(SystemMail mail) => ShowGift();

    protected override void Claim()
    {
        MLifeManager.Instance.life.AddInfiniteLife(InfiniteLifeSeconds, FurlanePos.ItemChangeReasonAndUpgradeApp);
        callback?.Invoke();
        Balances.ShowHomeTitleBar();
    }

    private void ShowGift()
    {
        SetLine();
        Node.Get<Image>("Reward/ItemIcon").Sprite = MatchUI_Utils.Instance.GetGoodsIconSpriteByID(GoodsId.InfiniteLife);
        Node.Get<Label>("Reward/AwardNumText").Text = CommonUtil.TimeFormatForInfiniteLife(InfiniteLifeSeconds);
        SetButtonText(FurlaneCommonConst.UI_GENERAL_BUTTON_Claim_KEY);
    }
}
