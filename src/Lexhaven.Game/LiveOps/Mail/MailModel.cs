namespace Lexhaven.Game.LiveOps;

// TODO(LiveOps): replace this whole file.
public sealed class MailModel : Manager<MailModel>
{
    public Action<bool>? MailStatus;
    public Action<string>? MailPopup;

    public void RequestMailList() { }

    public void ShowEmailPanel(string popEmailID) { }

    public void ShowPopEmailPanel(string popEmailID) { }
}
