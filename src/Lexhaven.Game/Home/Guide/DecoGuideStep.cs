namespace Lexhaven.Game.Home;

/// <summary>The steps of the first-time guide, in order. The numbers are saved.</summary>
public enum DecoGuideStep
{
    None = 9000,
    FirstEnterRoom,
    ShowFirstDesc,
    ShowBlueHouse,
    ShowItemBubble,
    ChooseItem,
    ClickSure,
    ShowPriseTip,
    ShowEnterWord,
    End,
}
