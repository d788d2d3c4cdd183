/*
 * Base for panels that show one mail and let the player claim it. A public Show method picks a
 * mail, records it as the current one and hands it to the subclass's ShowEmail, which can call
 * SetLine to fit the paper. The claim button runs OnClaim, which closes the panel before the
 * subclass's Claim pays.
 */
using static Lexhaven.Game.LiveOps.MailModel;

namespace Lexhaven.Game.Net;

/// <summary>A letter on ruled paper, with one button under it.</summary>
public abstract class MailPanel : RewardPopup
{
    private const float FootRoom = 100;

    protected Label m_Title => Node.Get<Label>("BG/TitleText");
    protected Label m_Message => Content.Get<Label>("Text");
    protected SystemMail? m_CurrentShowingMail { get; private set; }

    private Node Content => Node["BG/Scroll View/Viewport/Content"];

    public override bool TakesBackKey => true;

    /// <summary>
    /// Takes the mail with the smallest Order, or null when there are no mails.
    /// </summary>
    public SystemMail? GetLatestMail() => MailModel.Instance.Mails.Values.MinBy(mail => mail.Order);

    public void ShowLatestMail() => Show(GetLatestMail());

    public void ShowMailByID(string id) => Show(MailModel.Instance.Mails.GetValueOrDefault(id));

    public void OnClaim()
    {
        if (!TakeClaim())
            return;

        CloseButtonClick();
        Claim();
    }

    protected abstract void ShowEmail(SystemMail mail);

    protected abstract void Claim();

    protected override void Initialize() => OnClick("ClaimButton", OnClaim);

    protected void SetButtonText(string textId) =>
        Node.Get<Label>("ClaimButton/Text").Text = FurlaneCommonConst.GetLocalKey(textId).Localized();

    /// <summary>Fits the paper to the message, and rules a line under each of its lines.</summary>
    protected void SetLine()
    {
        Ui.UpdateLayout();
        var (message, height) = (m_Message.Node, m_Message.PreferredSize.Y);
        message.Size = message.Size with { Y = height };
        message.Offset = message.Offset with { Y = -height / 2 };
        Content.Size = Content.Size with { Y = height + FootRoom };

        var (rule, rules) = (Content["Image"], Content["Rules"]);
        // The old rules go at once, so that a second call does not stack new ones on them.
        rules.DestroyChilds(immediate: true);
        for (var line = 1; line <= m_Message.LineCount; line++)
        {
            var copy = rule.Clone(rules);
            // With a height of 120 and 3 lines, the rules sit at -40, -80 and -120.
            copy.Offset = rule.Offset with { Y = -line * height / m_Message.LineCount };
            copy.Active = true;
        }
    }

    private void Show(SystemMail? mail)
    {
        // A missing mail is recorded as null too, but nothing is redrawn for it.
        m_CurrentShowingMail = mail;
        if (mail is not null)
            ShowEmail(mail);
    }
}
