/*
 * Fills a panel with one mail's title, text and reward items, and claims that mail through
 * MailModel. Show picks the mail by the id in its first argument, or the latest one when the id is
 * missing or empty. ShowEmail then draws it, and Claim acts on m_CurrentShowingMail.
 */
using KorvelSDK.Network.API.Protocol;
using static Lexhaven.Game.LiveOps.MailModel;

namespace Lexhaven.Game.Net;

/// <summary>One mail and its rewards. Its button claims it, also when it carries nothing.</summary>
public sealed class GameEmailPanelController : MailPanel
{
    private Node m_ItemContainer => Node["EmailRewardContainer"];

    /// <summary>
    /// Going back calls OnClaim as well, so it is not a way to leave the mail unclaimed.
    /// </summary>
    public override bool OnBack()
    {
        OnClaim();
        return true;
    }

    protected override void Show(object?[] objs)
    {
        if (objs.Arg<string>(0) is { Length: > 0 } id)
            ShowMailByID(id);
        else
            ShowLatestMail();
    }

    protected override void ShowEmail(SystemMail mail)
    {
        // A mail without MailInfo shows an empty title and text.
        var (info, rewards) = (mail.Mail.MailInfo, mail.Mail.Rewards);
        (m_Title.Text, m_Message.Text) = (info?.Title ?? "", info?.Message ?? "");
        SetLine();
        SetReward(rewards);
        SetButtonText(
            rewards.Count > 0
                ? FurlaneCommonConst.UI_GENERAL_BUTTON_Claim_KEY
                : FurlaneCommonConst.UI_GENERAL_BUTTON_Ok_KEY
        );
    }

    protected override void Claim()
    {
        if (m_CurrentShowingMail is not { } shown)
            return;

        // The waiting window opens only if ClaimMail returns true.
        if (MailModel.Instance.ClaimMail(shown.Mail.MailId))
            WaitingManager.Instance.OpenWindow();
    }

    /// <summary>
    /// The value of an infinite-energy reward is a length of time and is shown as one; other values
    /// are shown as plain numbers.
    /// </summary>
    private static string AmountOf(Mail.Types.Reward reward) =>
        reward.RewardType == MatchUI_Utils.RewardType_Energy_Infinite_Name
            ? CommonUtil.TimeFormatForInfiniteLife((int)reward.RewardValue)
            : reward.RewardValue.ToInvariant();

    private void SetReward(IReadOnlyList<Mail.Types.Reward> rewards)
    {
        // Old items are removed at once, before new ones are added, so that the rewards of two
        // mails never stand side by side.
        m_ItemContainer.DestroyChilds(immediate: true);
        Node["NoReward"].Active = rewards.Count == 0;
        foreach (var reward in rewards)
        {
            var item = ResourcesManager
                .Instance.LoadResource<Template>(Template_Item_Prefix + "EmailRewardItem")!
                .Instantiate(m_ItemContainer);
            var icon = item.Get<Image>("CoinImage");
            // A reward type without a sprite keeps the template's own icon.
            icon.Sprite = MatchUI_Utils.Instance.GetSpriteByEmailRewardType(reward.RewardType) ?? icon.Sprite;
            item.Get<Label>("NumberText").Text = AmountOf(reward);
        }
    }
}
