using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.LiveOps;

// Claiming a mail, and paying what it carries.
public sealed partial class MailModel
{
    public enum RewardType
    {
        Coin,
        Energy,
        Cash,
        EnergyInfinite,
        Boost,
    }

    public enum MailType
    {
        System,
        Friend,
    }

    private readonly MailClaims claims = new();

    /// <summary>Sends the claim; false when it stays unsent because the save cannot be written.</summary>
    public bool ClaimMail(string mailId)
    {
        if (mails.GetValueOrDefault(mailId)?.Mail is { } mail && !claims.Begin(mail))
        {
            ToastManager.Instance.ShowMessage(
                Prefs.IsLocked ? "&key.UI_MAIL_SAVE_HELD_Msg" : "&key.UI_MAIL_DISK_FULL_Msg"
            );
            CheckIsHaveSystemMails();
            return false;
        }

        APIManager.Instance.Send<CClaimMail, SClaimMail>(
            new CClaimMail { MailId = mailId },
            OnClaimSystemMailResponse,
            (code, message, _) => OnClaimSystemMailError(mailId, code, message)
        );
        return true;
    }

    /// <summary>The goods id of a reward's name, or -1.</summary>
    public int ParseRewardId(string rewardName) => MatchUI_Utils.Instance.ParseEmailRewardType(rewardName);

    public string ParseRewardNumText(int index, uint amount) => "";

    public void PopupClose(int result = 0) => Balances.Refresh();

    private void OnClaimSystemMailResponse(SClaimMail reply)
    {
        WaitingManager.Instance.CloseWindow();
        var noted = claims.Answered(reply.MailId);
        var taken = mails.Remove(reply.MailId, out var claimed) ? claimed.Mail : noted;

        // Not into a profile that the player may be about to replace with the server's: the note stays, and the
        // first list after the choice pays it into the save that is kept.
        if (noted is not null && StorageManager.Instance.InConflict)
        {
            CheckMail();
            return;
        }

        if (taken is not null)
            MailGoodsAdd(taken);
        claims.End(reply.MailId);
        CheckMail();
    }

    // The note stays: a lost answer may hide a claim that the server took, which its next list will show.
    private void OnClaimSystemMailError(string mailId, ErrorCode code, string message)
    {
        claims.Answered(mailId);
        Log.Warning($"OnClaimError : {code} {message}");
        WaitingManager.Instance.CloseWindow();
        ToastManager.Instance.ShowMessage("&key.UI_NETWORK_Error_Try_Again_Msg");

        // An announcement showed without the mail button, which the player now needs to try again.
        CheckIsHaveSystemMails();
    }

    private void MailGoodsAdd(Mail mail)
    {
        foreach (var reward in mail.Rewards)
            Pay(ParseRewardId(reward.RewardType), (int)reward.RewardValue, mail.MailInfo.Title);
        if (mail.Rewards.Count > 0)
            PopupClose();
    }

    private static void Pay(int goodsId, int amount, string title)
    {
        if (goodsId == GoodsId.InfiniteLife)
            MLifeManager.Instance.life.AddInfiniteLife(amount, FurlanePos.CompleteChapaterGot);
        else
            MUserInfoManager.Instance.AddGoods(
                goodsId,
                amount,
                new FurlanePosData(FurlanePos.ServerBgBonus, title),
                true
            );

        if (goodsId == GoodsId.Coin && WordCommonUtils.IsInDeco() && UIMainController.Opened is { } home)
            RewardFlights.Coins(home.Node, Vector3.Zero, home.DiamondImagePos, landed: null);
    }
}
