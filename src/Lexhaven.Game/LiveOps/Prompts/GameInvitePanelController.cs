/*
 * Offers the invitation link and states the terms, both taken from row 1 of the invite table.
 * Sharing tries Messenger first and falls back to the system's share sheet if that returns false.
 * The terms appear in the panel's own text and again in a notice handed to the pause manager.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>Shares a link that invites friends. It grants nothing itself: the server rewards a friend's progress.</summary>
public sealed class GameInvitePanelController : PopWindow
{
    private const string Picture = "share/invite/invite_share.png";
    private const string CallToAction = "Play Now";

    private static TableInvite Terms => TableManager.Instance.GetRequired<TableInvite>(1);
    /// <summary>
    /// The amount is the second number of the list, so the table must hold at least two.
    /// </summary>
    private static int Reward => Terms.Reward.ToInts()[1];

    public void InviteFriendByFB()
    {
        FurlaneCommon.Report(FurlanePos.SettingInviteClicked, "invite");
        // Handed over before either way of sharing starts, and not tied to whether the player
        // really sends anything.
        GamePauseManager.Instance.GameLeadPause(ConfirmTerms);

        var link = CommonUtil.CombineUrl("Invite");
        var title = "&key.SystemShare_Social_Title:".Localized();
        var subtitle = "&key.SystemShare_Social_Content:".Localized();
        var picture = ConfigurationController.Instance.Res_Server_URL_Release + Picture;
        // Messenger is given the picture's web address, while the share sheet below needs a file
        // from the data folder.
        if (FacebookManager.Instance.MessangerShare(link, picture, CommonUtil.FBid, title, subtitle, CallToAction))
            return;

        var file = Host.Current.DataFolder + "/Share/invite_share.png";
        Host.Current.Get<IShareSheet>().Share(new ShareRequest(file, CallToAction, title, $"{subtitle}\n {link}"));
    }

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", CloseButtonClick);
        OnClick("Btninvite", InviteFriendByFB);
    }

    protected override void Show(object?[] objs)
    {
        Node.Get<Label>("BaseBoard/Text").Text = "&key.UI_INVITE_PANEL_Content".Localized(Reward);
        Node.Get<Label>("Text").Text = "&key.UI_INVITE_PANEL_Tips".Localized(Terms.RewardLevel);
    }

    private static void ConfirmTerms() =>
        PopName.CommonDialogPanel.Open(
            CommonPanelData.Notice(
                "&key.UI_INVITE_SUCCESS_Title",
                "&key.UI_INVITE_SUCCESS_Content".Localized(Reward, Terms.RewardLevel)
            )
        );
}
