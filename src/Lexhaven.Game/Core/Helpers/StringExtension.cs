namespace Lexhaven.Game.Core;

/// <summary>The tables' idea of an empty text.</summary>
public static class StringExtension
{
    public static bool IsEmptyString(this string? text) => text is null or "" or "none";
}
