namespace Lexhaven.Game.UI;

public enum UIWindowType
{
    /// <summary>A page of the history: opening one closes the window on top.</summary>
    Normal,

    /// <summary>A dialog over the window on top, which stays.</summary>
    PopupTip,

    /// <summary>Outside the history.</summary>
    Fixed,
}

/// <summary>The sorting orders at which the bands of the interface begin.</summary>
public enum UIWindowLayer
{
    None = 0,
    Normal = 10,
    Tips = 1500,

    /// <summary>Over every pop-up and guide: the dialogs that tell of the device, its storage, network and updates.</summary>
    Notice = 3000,
    Effect = 8000,
    Waiting = 9000,

    /// <summary>Over every band and the overlays of toasts and spinners; the exit dialog's.</summary>
    Max = 10000,
}
