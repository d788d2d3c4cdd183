/*
 * Stops the tour through UIShowHouse.StopTour when the button is clicked, then closes its own
 * window.
 */
namespace Lexhaven.Game.Home;

/// <summary>The button that stops a tour.</summary>
public sealed class UIShowHousePanelController : PopWindow
{
    public void OnCloseClick()
    {
        UIShowHouse.StopTour();
        CloseButtonClick();
    }

    protected override void Initialize() => CloseButton = OnClick("BtnStopShowHouse", OnCloseClick);
}
