using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.LiveOps;

/// <summary>The player's mailbox: lists the server's mail, pops its announcements one at a time, and pays claims.</summary>
public sealed partial class MailModel : Manager<MailModel>
{
    public const string UpgradeMailId = "app_upgrade_mail_key";
    public const float RequestCooldown = 2;

    /// <summary>More than this is a slip on the server, and would overflow a balance or a clock.</summary>
    private const uint LargestReward = 100_000_000;

    private readonly Queue<string> popMailId = new();
    private readonly OrderedDictionary<string, SystemMail> mails = [];
    private float CooldownTick;

    /// <summary>Whether the mailbox holds anything.</summary>
    public event Action<bool>? MailStatus;

    /// <summary>The id of an announcement to show now.</summary>
    public event Action<string>? MailPopup;

    public IReadOnlyDictionary<string, SystemMail> Mails => mails;

    public bool IsRequestCooldownGood() => CooldownTick <= 0;

    public void EnterCooldown() => CooldownTick = RequestCooldown;

    /// <summary>A call during the cool-down is dropped.</summary>
    public void RequestMailList()
    {
        if (!IsRequestCooldownGood())
            return;

        APIManager.Instance.Send<CListMail, SListMail>(new CListMail(), OnResponseMailList, OnRequestMailsError);
        EnterCooldown();
    }

    /// <summary>Asks for the list past the cool-down, since its answer settles the claims noted meanwhile.</summary>
    public void SettleClaims()
    {
        CooldownTick = 0;
        RequestMailList();
    }

    /// <summary>
    /// Shows the next piece of news, unless the player's choice between two saves is waiting or no screen is there to
    /// show it.
    /// </summary>
    public void CheckMail()
    {
        if (MailPopup is not null && !ProfileSelectPanelController.IsWaiting && popMailId.TryDequeue(out var id))
            MailPopup?.Invoke(id);
        else
            CheckIsHaveSystemMails();
    }

    public bool CheckIsHaveSystemMails()
    {
        MailStatus?.Invoke(mails.Count > 0);
        return mails.Count > 0;
    }

    /// <summary>The mail button's action. The reward for an update comes before any mail.</summary>
    public void ShowEmailPanel(string popEmailID)
    {
        if (Saved.CommonData.HaveUpgradeRewardMail)
            PopName.GameEmailUpdatePanel.Open((Action)readUpgradeEmail);
        else
            ShowPopEmailPanel(popEmailID);
    }

    public void ShowPopEmailPanel(string popEmailID) => PopName.GameEmailPanel.Open(popEmailID);

    /// <summary>Ends the update's mail, once its reward is taken.</summary>
    public void readUpgradeEmail()
    {
        mails.Remove(UpgradeMailId);
        Saved.CommonData.HaveUpgradeRewardMail = false;
        Saved.CommonData.RewardUpgradeVersionAndroid = KorvelNativeBridge.GetVersionCode().ToInvariant();
        MailStatus?.Invoke(false);
        CheckIsHaveSystemMails();
    }

    protected override void OnUpdate()
    {
        if (CooldownTick > 0)
            CooldownTick -= Time.Delta;
    }

    private static bool IsSound(Mail mail) =>
        mail is { MailId: not ("" or UpgradeMailId), MailInfo: not null }
        && mail.Rewards.All(reward => reward.RewardValue <= LargestReward);

    private static void OnRequestMailsError(ErrorCode code, string message, SListMail? reply) =>
        Log.Warning($"OnRequestMailsError : {code} {message}");

    private void OnResponseMailList(SListMail reply)
    {
        // Not into a profile that the player may be about to replace with the server's.
        if (!StorageManager.Instance.InConflict)
            claims.Settle(reply.Mails, MailGoodsAdd);
        popMailId.Clear();
        mails.Clear();
        if (Saved.CommonData.HaveUpgradeRewardMail)
            SetUpdateAwardEmail();

        foreach (var (order, mail) in reply.Mails.Index())
        {
            if (!IsSound(mail) || !mails.TryAdd(mail.MailId, new SystemMail(mail, order)))
                Log.Error($"The mail '{mail.MailId}' is malformed and skipped.");
            else if (mail.MailType == Mail.Types.MailType.Announcement)
                popMailId.Enqueue(mail.MailId);
        }

        CheckMail();
    }

    private void SetUpdateAwardEmail()
    {
        mails[UpgradeMailId] = new SystemMail(new Mail { MailId = UpgradeMailId }, -1);
        MailStatus?.Invoke(true);
    }

    /// <summary>A mail and its place in the server's list.</summary>
    public sealed record SystemMail(Mail Mail, int Order)
    {
        public bool Sort(SystemMail other) => Order < other.Order;
    }
}
