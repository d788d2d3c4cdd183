namespace Lexhaven.Engine;

/// <summary>A shape, placed and painted. The paint runs from one colour at its foot to another at its head.</summary>
public readonly record struct ModelPart(Shape Shape, Matrix4x4 Placement, Vector4 Foot, Vector4 Head, bool Unlit)
{
    public bool IsTranslucent => Foot.W < 1 || Head.W < 1;
}
