namespace Lexhaven.Engine;

/// <summary>A widget with all that it inherits from the nodes above it.</summary>
internal record struct Visual : IComparable<Visual>
{
    public Widget Widget;
    public SortingLayer Layer;
    public int Order;
    public int PlaceInTree;
    public Rect Clip;
    public Color Tint;
    public bool IsStone;
    public bool BlocksPointer;

    /// <summary>The motion of pressed buttons, in screen space. It moves the picture, never the hit area.</summary>
    public Matrix3x2 Motion;

    public readonly int CompareTo(Visual other) =>
        ((int)Layer, Order, PlaceInTree).CompareTo(((int)other.Layer, other.Order, other.PlaceInTree));
}
