namespace Lexhaven.Game.Core;

/// <summary>The eight directions of a square grid, counter-clockwise from the right.</summary>
public enum Side
{
    Null = -1,
    Right,
    TopRight,
    Top,
    TopLeft,
    Left,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A coordinate plane.</summary>
public enum Asix2
{
    XY,
    XZ,
    YZ,
}

/// <summary>A step on a square grid; y points up.</summary>
public sealed record Int2(int x, int y)
{
    public static readonly Int2 zero = new(0, 0);
    public static readonly Int2 right = new(1, 0);
    public static readonly Int2 upRight = new(1, 1);
    public static readonly Int2 up = new(0, 1);
    public static readonly Int2 upLeft = new(-1, 1);
    public static readonly Int2 left = new(-1, 0);
    public static readonly Int2 downLeft = new(-1, -1);
    public static readonly Int2 down = new(0, -1);
    public static readonly Int2 downRight = new(1, -1);
}
