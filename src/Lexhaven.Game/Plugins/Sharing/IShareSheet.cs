namespace Lexhaven.Game.Plugins;

public sealed record ShareRequest(string FilePath, string Title, string Subject, string Text);

/// <summary>The system's share sheet. It takes the screen, so the game is paused and then resumed.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request);
}
