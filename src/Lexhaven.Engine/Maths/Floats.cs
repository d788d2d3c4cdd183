/*
 * Compares floats within a millionth of the larger magnitude, so zero matches only zero.
 */
namespace Lexhaven.Engine;

/// <summary>Comparisons that forgive rounding.</summary>
public static class Floats
{
    public static bool IsAbout(this float value, float other) =>
        Math.Abs(value - other) <= 1e-6f * Math.Max(Math.Abs(value), Math.Abs(other));
}
