namespace Lexhaven.Game.App;

/// <summary>
/// The game's own files stand in for damaged downloads, so when one of them does not read either, nothing can take
/// its place: only installing the game again mends it, and the player is told so rather than left at a screen that
/// says nothing.
/// </summary>
public static class DamagedInstallation
{
    public const string Notice = "The game's own files are damaged: install the game again.";

    /// <summary>Tells the player, once, and ends the game.</summary>
    public static void Tell()
    {
        if (Runtime.Current.QuitReason == Notice)
            return;
        Log.Warning(Notice);
        Runtime.Current.RequestQuit(Notice);
    }
}
