namespace Lexhaven.Game.UI;

/// <summary>Asks whether the player really wants to leave.</summary>
public sealed class GameExitGamePanelController : PopWindow
{
    public Button? CancelBtn;
    public Button? ExitBtn;

    private string? toldMessage;

    /// <summary>Nothing that comes up later, a guide's words or a toast among them, may hide the way out.</summary>
    public override UIWindowLayer? OwnBand => UIWindowLayer.Max;

    protected override bool HoldsWheel => true;

    protected override void Initialize()
    {
        ExitBtn = OnClick("OneToFourStar/GreenImage", ExitGame);
        CancelBtn = OnClick("FiveStar/GreenImage", ClosePanel);
        CloseButton = OnClick("BaseBoard/CloseButton", ClosePanel);
    }

    protected override void Show(object?[] objs) => TellWhatIsKept();

    protected override void OnUpdate() => TellWhatIsKept();

    // While the save cannot be written, leaving loses what was played since (nothing, before it is open), so the dialog must not promise otherwise;
    // and it may be written again while the dialog is open.
    private void TellWhatIsKept()
    {
        var message =
            !Prefs.IsOpen ? "&key.UI_EXIT_Msg"
            : Prefs.IsDiskFull ? "&key.UI_EXIT_DISK_FULL_Msg"
            : Prefs.IsLocked ? "&key.UI_EXIT_SAVE_HELD_Msg"
            : "&key.UI_EXIT_Msg";
        if (message == toldMessage)
            return;
        toldMessage = message;
        Node.Get<Label>("BaseBoard/Message").Text = message.Localized();
    }

    private void ClosePanel()
    {
        DebugUtil.Log("ClosePanel");
        CloseButtonClick();
    }

    private void ExitGame()
    {
        var music = FurlaneCommon.Instance.m_Music;
        music.StopAllMusic();
        music.MusicClose = true;
        music.SetMusicEnable(false);
        NotificationHelper.OnAppPause(true, this);
        DebugUtil.Log("ExitGame StopAllSound success");
        Runtime.Current.RequestQuit();
    }
}
