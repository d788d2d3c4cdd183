namespace Lexhaven.Game.Puzzle;

/// <summary>Sorts longer texts first and missing ones last.</summary>
public sealed class StringLengthComparer : IComparer<string>
{
    public int Compare(string? x, string? y) =>
        x is null ? 1
        : y is null ? -1
        : y.Length.CompareTo(x.Length);
}
