namespace Lexhaven.Engine;

/// <summary>The forms that models are built from.</summary>
public enum ShapeKind : byte
{
    Box,
    Cushion,
    Pillow,
    Ball,
    Cylinder,
    Torus,
    Lathe,
    Extrusion,
    Tube,
    Leaf,
    Panel,
    Glow,
}

/// <summary>One form with its measures. It stands on the origin unless its points say otherwise.</summary>
public sealed record Shape(ShapeKind Kind, Vector3 Size)
{
    /// <summary>The radius of the edges.</summary>
    public float Round { get; init; }

    /// <summary>The width at the far end as a fraction of the width at the start.</summary>
    public float Taper { get; init; } = 1;

    /// <summary>The profile of a lathe, the outline of an extrusion or the path of a tube.</summary>
    public Vector3[] Points { get; init; } = [];

    /// <summary>Whether the points are joined by a curve.</summary>
    public bool Smooth { get; init; }

    /// <summary>Whether a tube's path is a loop.</summary>
    public bool Closed { get; init; }

    /// <param name="isShaded">Baked shade lives in the vertices, so with it flat faces need some of them too.</param>
    internal Surface Tessellate(bool isShaded) =>
        Kind switch
        {
            ShapeKind.Box => BoxShapes.Box(this, isShaded),
            ShapeKind.Cushion => BoxShapes.Cushion(this),
            ShapeKind.Pillow => SheetShapes.Pillow(Size),
            ShapeKind.Ball => TurnedShapes.Ball(Size),
            ShapeKind.Cylinder => TurnedShapes.Cylinder(this),
            ShapeKind.Torus => TurnedShapes.Torus(Size),
            ShapeKind.Lathe => TurnedShapes.Lathe(this),
            ShapeKind.Extrusion => SweptShapes.Extrusion(this),
            ShapeKind.Tube => SweptShapes.Tube(this),
            ShapeKind.Leaf => SheetShapes.Leaf(Size),
            ShapeKind.Panel => SheetShapes.Panel(Size),
            ShapeKind.Glow => SheetShapes.Glow(Size),
            _ => throw new InvalidDataException($"Unknown shape {Kind}"),
        };
}
