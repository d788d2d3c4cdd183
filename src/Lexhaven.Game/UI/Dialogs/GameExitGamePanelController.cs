namespace Lexhaven.Game.UI;

/// <summary>Asks whether the player really wants to leave.</summary>
public sealed class GameExitGamePanelController : PopWindow
{
    public Button? CancelBtn;
    public Button? ExitBtn;

    /// <summary>Nothing that comes up later, a guide's words or a toast among them, may hide the way out.</summary>
    public override UIWindowLayer? OwnBand => UIWindowLayer.Max;

    protected override void Initialize()
    {
        ExitBtn = OnClick("OneToFourStar/GreenImage", ExitGame);
        CancelBtn = OnClick("FiveStar/GreenImage", ClosePanel);
        CloseButton = OnClick("BaseBoard/CloseButton", ClosePanel);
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
