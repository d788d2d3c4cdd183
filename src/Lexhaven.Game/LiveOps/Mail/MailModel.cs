namespace Lexhaven.Game.LiveOps;

// TODO(LiveOps): replace this whole file.
public sealed class MailModel : Manager<MailModel>
{
    public void RequestMailList() { }
}
