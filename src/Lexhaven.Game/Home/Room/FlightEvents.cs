namespace Lexhaven.Game.Home;

// TODO(Home): delete once Global answers the events of the camera flights.
internal sealed class FlightEvents : Component
{
    public void HousePreviewShowFirstTip() { }

    public void HousePreviewHideFirstTip() { }

    public void HousePreviewStop() { }

    public void BlueHouseStop() { }

    public void ShowHouseStop() { }
}
