namespace Lexhaven.Engine;

/// <summary>Where a ray met a touch box.</summary>
public readonly record struct RayHit(Node Node, Vector3 Point, float Distance);

/// <summary>A box that rays hit while it is enabled.</summary>
public sealed class TouchBox : Listed<TouchBox>
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether rays pass through its near faces and hit the far ones, as for the walls of an open room.</summary>
    public bool IsHollow { get; set; }

    public Bounds Bounds => Bounds.FromCenter(Center, Size).Transform(Node.WorldMatrix);

    /// <summary>The first box along a ray, not counting any that the ray starts in.</summary>
    public static RayHit? Cast(Ray ray, float reach = float.PositiveInfinity, int layers = Layers.Everything)
    {
        RayHit? nearest = null;
        foreach (var box in All)
        {
            if (Layers.Contains(layers, box.Node.Layer) && box.Entry(ray) is { } distance && distance <= reach)
            {
                nearest = new RayHit(box.Node, ray.At(distance), distance);
                reach = distance;
            }
        }
        return nearest;
    }

    private float? Entry(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        var crossing = Bounds.FromCenter(Center, Size).Crossing(ray.Transform(toLocal));
        return IsHollow ? crossing?.Leave : crossing?.Enter;
    }
}
