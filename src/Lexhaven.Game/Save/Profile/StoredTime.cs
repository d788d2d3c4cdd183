using System.Globalization;

namespace Lexhaven.Game.Save;

/// <summary>Local times kept in the profile as text, in a form that every culture reads alike.</summary>
public static class StoredTime
{
    private const string Form = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime localTime) => localTime.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>Also reads the device culture's form, which older profiles hold.</summary>
    public static bool TryParse(string? text, out DateTime localTime) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out localTime)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out localTime);

    /// <summary>Reads a day as <see cref="Saved.Today"/> writes it.</summary>
    public static bool TryParseDay(string? text, out DateTime day) =>
        DateTime.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
