using System.Globalization;

namespace Lexhaven.Game.Analytics;

/// <summary>Reads the parameters of a reported moment, counted from 1 like the data fields that they fill.</summary>
internal static class PositionParameters
{
    public static int Count(this FurlanePosData data) => data.m_Params?.Length ?? 0;

    public static object Value(this FurlanePosData data, int number) =>
        data.m_Params?.ElementAtOrDefault(number - 1)
        ?? throw new ArgumentException($"{data.m_Pos} lacks parameter {number}.");

    public static string Text(this FurlanePosData data, int number) =>
        Convert.ToString(data.Value(number), CultureInfo.InvariantCulture) ?? "";

    /// <summary>For a moment that may be reported without any parameters.</summary>
    public static string OptionalText(this FurlanePosData data, int number) =>
        data.Count() > 0 ? data.Text(number) : "";

    /// <summary>The first parameter if it is a text, not the text form of anything else.</summary>
    public static string FirstIfText(this FurlanePosData data) => data.m_Params is [string text, ..] ? text : "";
}
