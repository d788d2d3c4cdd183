namespace Lexhaven.Game.Core;

/// <summary>One row of a shape mask.</summary>
public sealed class ShapeRow(bool[] cells)
{
    public List<bool> Row = [.. cells];
}
