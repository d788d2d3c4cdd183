namespace Lexhaven.Game.Save;

/// <summary>The lives panel for when no video can be offered.</summary>
public sealed class GameLifeSimplePanelController : LifePanel
{
    protected override void OnCloseClick()
    {
        CloseButtonClick();
        callback?.Invoke(1);
    }
}
