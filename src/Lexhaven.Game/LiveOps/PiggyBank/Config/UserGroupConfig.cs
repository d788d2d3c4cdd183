using System.Globalization;

namespace Tamsel.Config;

/// <summary>Players who have paid alike. Bounds are dollars and days; each lower one is exclusive.</summary>
public sealed class UserGroupConfig
{
    public string AvgPaymentMax = "";
    public string AvgPaymentMin = "";
    public string Desc = "";
    public int Id;
    public string LastPaymentTimeMax = "";
    public string LastPaymentTimeMin = "";
    public string PaymentAmountMax = "";

    /// <summary>Negative in the default group.</summary>
    public string PaymentAmountMin = "";

    public int PiggyListId;

    public double RevenueUSDCentsMin => Number(PaymentAmountMin) * 100;
    public double RevenueUSDCentsMax => Number(PaymentAmountMax) * 100;
    public double AvgRevenueUSDCentsMin => Number(AvgPaymentMin) * 100;
    public double AvgRevenueUSDCentsMax => Number(AvgPaymentMax) * 100;
    public double RevenueTimeMin => Number(LastPaymentTimeMin) * TimeSpan.MillisecondsPerDay;
    public double RevenueTimeMax => Number(LastPaymentTimeMax) * TimeSpan.MillisecondsPerDay;

    public bool Matches(double cents, double millisecondsSince, double averageCents) =>
        RevenueUSDCentsMin >= 0
        && IsWithin(cents, RevenueUSDCentsMin, RevenueUSDCentsMax)
        && IsWithin(millisecondsSince, RevenueTimeMin, RevenueTimeMax)
        && IsWithin(averageCents, AvgRevenueUSDCentsMin, AvgRevenueUSDCentsMax);

    private static bool IsWithin(double value, double above, double upTo) => value > above && value <= upTo;

    // Every comparison with NaN fails, so a group with an unreadable bound matches nobody.
    private static double Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : double.NaN;
}
