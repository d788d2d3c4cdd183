using System.Globalization;

namespace Lexhaven.Game.Core;

/// <summary>Numbers to and from the texts of tables and saves, whatever the device's culture.</summary>
public static class InvariantText
{
    public static string ToInvariant<T>(this T number)
        where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);

    public static int ToInt(this string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static float ToFloat(this string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Reads a list such as "1,20,3"; an empty text is an empty list.</summary>
    public static int[] ToInts(this string? text, char separator = ',') =>
        string.IsNullOrEmpty(text) ? [] : Array.ConvertAll(text.Split(separator), ToInt);
}
