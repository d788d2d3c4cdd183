namespace Lexhaven.Game.Commerce;

/// <summary>What the player has spent, which decides their offers and whether they see interstitials.</summary>
public static class Revenue
{
    public static void Book(float dollars)
    {
        var cents = (ulong)Math.Round(dollars * 100.0);
        Saved.Word.NewRevenueUSDCents += cents;
        Saved.Common.RevenueUSDCents += cents;
        Saved.Common.RevenueCount++;
        Saved.Common.LastRevenueTime = DeviceHelper.CurrentTimeMillis();
    }
}
