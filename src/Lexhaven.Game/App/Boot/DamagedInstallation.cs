namespace Lexhaven.Game.App;

/// <summary>
/// The game's own files stand in for damaged downloads, so when one of them does not read either, nothing can take
/// its place: only installing the game again mends it, and the player is told so rather than left at a screen that
/// says nothing.
/// </summary>
public static class DamagedInstallation
{
    public const string Notice = "The game's own files are damaged: install the game again.";

    /// <summary>The notice's root while it shows.</summary>
    public const string NoticeName = "DamagedInstallation(Clone)";

    // Built in, so that no damaged bundle can take it away.
    private const string NoticeTemplate = "Notices/DamagedInstallation";

    /// <summary>Shows the notice over whatever is left of the screen, once; its button and the back key quit.</summary>
    public static void Tell()
    {
        if (Scenes.Find(NoticeName) is not null)
            return;
        Log.Warning(Notice);
        if (BuiltIn.Load<Template>(NoticeTemplate)?.Instantiate() is not { } notice)
        {
            Runtime.Current.RequestQuit(Notice);
            return;
        }
        notice.Get<Label>("Panel/Ribbon/Title").Text = BuildInfo.ProductName;
        notice.Get<Label>("Panel/Message").Text = Notice;
        notice.Get<Button>("Panel/Quit").Clicked += Quit;
        notice.Add<DamagedInstallationNotice>();
    }

    public static void Quit() => Runtime.Current.RequestQuit(Notice);
}
