/*
 * Converts dollar prices with a fixed table of rates and the currency learnt from the store.
 * IAPManager hands LearnCurrency the first price it finds when the store connects; until then the
 * code and symbol are those of the US dollar. GetLocalizedPrice looks up the rate by the learnt
 * code, and GetLocalizedPriceString adds the symbol.
 */
using System.Globalization;

namespace KorvelSDK;

/// <summary>Estimates a dollar price in the device's currency, for things that the store has no price for.</summary>
public static class IAPUtils
{
    /// <summary>Units of each currency for one US dollar.</summary>
    public static readonly IReadOnlyDictionary<string, double> ExchangeRateTable = new Dictionary<string, double>
    {
        ["AED"] = 3.67,
        ["ARS"] = 5.6,
        ["AUD"] = 1.09,
        ["BDT"] = 77.8,
        ["BGN"] = 1.47,
        ["BHD"] = 0.377,
        ["BOB"] = 6.91,
        ["BRL"] = 2.34,
        ["CAD"] = 1.03,
        ["CHF"] = 0.925,
        ["CLP"] = 511,
        ["CNY"] = 6.114992504,
        ["COP"] = 1905,
        ["CRC"] = 499,
        ["CZK"] = 19.3,
        ["DKK"] = 5.59,
        ["DOP"] = 42.1,
        ["DZD"] = 80.2,
        ["EGP"] = 6.99,
        ["EUR"] = 0.749625187,
        ["GBP"] = 0.639617691,
        ["GHS"] = 2.1,
        ["GTQ"] = 7.9,
        ["HKD"] = 7.76,
        ["HNL"] = 20.4,
        ["HUF"] = 224,
        ["IDR"] = 10400,
        ["ILS"] = 3.57,
        ["INR"] = 61.713643178,
        ["IQD"] = 1163,
        ["ISK"] = 119,
        ["JMD"] = 102,
        ["JOD"] = 0.708,
        ["JPY"] = 97.473763118,
        ["KES"] = 87.5,
        ["KRW"] = 1113.290854573,
        ["KWD"] = 0.284,
        ["KZT"] = 153,
        ["LBP"] = 1511,
        ["LKR"] = 132,
        ["MAD"] = 8.4,
        ["MMK"] = 975,
        ["MOP"] = 7.99,
        ["MXN"] = 12.9,
        ["MYR"] = 3.28,
        ["NGN"] = 161,
        ["NOK"] = 5.92,
        ["NZD"] = 1.24,
        ["OMR"] = 0.385,
        ["PEN"] = 2.8,
        ["PHP"] = 43.7,
        ["PKR"] = 103,
        ["PLN"] = 3.17,
        ["PYG"] = 4440,
        ["QAR"] = 3.64,
        ["RON"] = 3.33,
        ["RSD"] = 85.5,
        ["RUB"] = 32.9,
        ["SAR"] = 3.75,
        ["SEK"] = 6.51,
        ["SGD"] = 1.27,
        ["THB"] = 31.3,
        ["TRY"] = 1.94,
        ["TWD"] = 29.9,
        ["TZS"] = 1617,
        ["UAH"] = 8.13,
        ["USD"] = 1,
        ["UYU"] = 21.6,
        ["VND"] = 23172.5,
        ["ZAR"] = 9.98,
    };

    /// <summary>
    /// Null until a price has been seen. Code and symbol share one tuple, so they come from the
    /// same price.
    /// </summary>
    private static readonly PerRun<(string Code, string Symbol)?> currency = new();

    public static string DeviceCurrencyCode => currency.Value?.Code ?? "USD";
    public static string DeviceCurrencySymbol => currency.Value?.Symbol ?? "US$";
    /// <summary>
    /// Tells a store that sells in dollars from one not heard from yet, as DeviceCurrencyCode is
    /// USD for both.
    /// </summary>
    public static bool Has_Inited => currency.Value is not null;

    /// <summary>Takes the currency from the first price that it is shown.</summary>
    public static void LearnCurrency(StorePrice price)
    {
        // The symbol is what remains of the store's text without the number. In a culture with a
        // decimal comma, 4.99 becomes "4,99", so "4,99 €" leaves "€" once the space is trimmed.
        var number = price.Amount.ToString("#0.00", CultureInfo.CurrentCulture);
        currency.Value ??= (price.CurrencyCode, price.Text.Replace(number, "").Trim());
    }

    public static double GetLocalizedPrice(double dollars)
    {
        // At the EUR rate, 1.99 dollars become about 1.49. A code without a rate gives the dollar
        // amount back unchanged.
        if (ExchangeRateTable.TryGetValue(DeviceCurrencyCode, out var rate))
            return dollars * rate;

        DebugUtil.LogWarning("There is no exchange rate for {0}", DeviceCurrencyCode);
        return dollars;
    }

    /// <summary>
    /// N2 gives two decimals in every currency, with the separators of the current culture: one
    /// dollar in VND reads 23,172.50 in US English, straight after the symbol.
    /// </summary>
    public static string GetLocalizedPriceString(double dollars) =>
        $"{DeviceCurrencySymbol}{GetLocalizedPrice(dollars):N2}";
}
