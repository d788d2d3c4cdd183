namespace Lexhaven.Game.Commerce;

/// <summary>Says that a purchase did not go through.</summary>
public sealed class GameBuyFailPanelController : PopWindow
{
    public void Close() => CloseButtonClick();

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", Close);
        OnClick("btn_connect/GreenImage", Close);
    }
}
