/*
 * Keeps the state of the starter pack offer in the saved ShouldShowStarterPack. The automatic
 * pop-up is allowed while that is Undecided or MayShow; showing the button, buying the pack or
 * earlier spending moves it on.
 */
namespace Lexhaven.Game.Commerce;

/// <summary>Whether a player may be offered the one-time starter pack.</summary>
public static class StarterPackUtils
{
    public const int DefaultStarterConfigIndex = 1;

    private const int Undecided = 0;
    private const int MayShow = 1;
    private const int Paying = 2;
    private const int ButtonShown = 3;

    private static TableStarterPack Config =>
        TableManager.Instance.GetRequired<TableStarterPack>(DefaultStarterConfigIndex);

    public static int GetStartShowStarterPackLevel() => Config.UnlockLevel1;

    public static bool Check_If_Should_Auto_Show_StarterPack()
    {
        // The level has to be past the unlock level: if that is 10, level 11 is the first to pass.
        if (Popupbase.GetLevel() <= GetStartShowStarterPackLevel())
            return false;

        var saved = Saved.CommonData;
        // Earlier spending settles an undecided player as Paying, and the result is saved. A
        // player already at MayShow keeps the offer.
        if (saved.ShouldShowStarterPack == Undecided && Saved.Common.RevenueUSDCents > 0)
            saved.ShouldShowStarterPack = Paying;
        return saved.ShouldShowStarterPack is Undecided or MayShow;
    }

    public static void ShouldShowStarterPackButton()
    {
        Saved.CommonData.ShouldShowStarterPack = ButtonShown;
        Saved.CommonData.StarterPackShowTime = Utils.TotalSeconds().ToInvariant();
    }

    /// <summary>Ends the offer if this row is the starter pack.</summary>
    public static void NotePurchase(TableShop row)
    {
        if (row.id == Config.PackageID)
            Saved.CommonData.ShouldShowStarterPack = Paying;
    }
}
