namespace Lexhaven.Game.Commerce;

/// <summary>Says that a purchase did not go through, in the words that fit how far it got.</summary>
public sealed class GameBuyFailPanelController : PopWindow
{
    /// <summary>For a purchase that may have been paid for.</summary>
    public const string MaybePaid = "&key.Purchase_Fail_Msg";

    /// <summary>For a purchase that never asked for a payment.</summary>
    public const string NotStarted = "&key.Purchase_Not_Started_Msg";

    /// <summary>For a payment that the player cancelled at the store.</summary>
    public const string Cancelled = "&key.Purchase_Cancelled_Msg";

    /// <summary>For a payment that the store declined.</summary>
    public const string Declined = "&key.Purchase_Declined_Msg";

    /// <summary>For a payment that was taken and whose goods are still on their way.</summary>
    public const string Owed = "&key.Purchase_Owed_Msg";

    /// <summary>For a purchase refused because the save cannot be written.</summary>
    public const string DiskFull = "&key.Purchase_Disk_Full_Msg";

    /// <summary>For a purchase refused because another program holds the save.</summary>
    public const string SaveHeld = "&key.Purchase_Save_Held_Msg";

    /// <summary>Why a purchase is refused while the save cannot be written.</summary>
    public static string SaveRefusal => Prefs.IsLocked ? SaveHeld : DiskFull;

    protected override bool HoldsWheel => true;

    public void Close() => CloseButtonClick();

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", Close);
        OnClick("btn_connect/GreenImage", Close);
    }

    // The window is kept between uses, so every opening says its own words.
    protected override void Show(object?[] objs) =>
        Node.Get<Label>("BaseBoard/Message").Text = (objs.Arg<string>(0) ?? MaybePaid).Localized();
}
