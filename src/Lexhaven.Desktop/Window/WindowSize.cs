/*
 * Reads a size such as 450x800 into two sides of 160 to 8192 each, and gives null for anything
 * else, such as 450x, 100x800 or 450x800x2.
 */
using System.Globalization;

namespace Lexhaven.Desktop;

/// <summary>A window's size as the command line gives it, such as 450x800.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Least = 160;
    public const int Most = 8192;

    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var width, var height] && Side(width) is { } x && Side(height) is { } y
            ? new WindowSize(x, y)
            : null;

    /// <summary>
    /// NumberStyles.None takes digits alone, so a sign or a space fails.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
        && side is >= Least and <= Most
            ? side
            : null;
}
