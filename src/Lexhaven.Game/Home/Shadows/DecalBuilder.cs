namespace DecalSystem;

/// <summary>Turns the triangles under a shadow into the shadow's own. All points are in the decal's space.</summary>
public static class DecalBuilder
{
    /// <summary>Whether the triangle faces the projection squarely enough.</summary>
    public static bool Filter(Triangle triangle, Decal decal)
    {
        var facing = -triangle.Normal.Z;
        return facing > 0 && float.RadiansToDegrees(MathF.Acos(Math.Min(facing, 1))) <= decal.MaxAngle;
    }

    public static void AddTriangles(MeshBuilder builder, IEnumerable<Triangle> triangles)
    {
        foreach (var (first, second, third) in triangles)
        {
            if (PolygonUtils.Clip([first, second, third]) is [_, ..] polygon)
                builder.AddPolygon(polygon);
        }
    }

    /// <summary>The sprite's place in its texture, in fractions from the lower left corner.</summary>
    public static Rect GetUVRect(Sprite sprite)
    {
        var (region, texture) = (sprite.Region, new Vector2(sprite.Texture.Width, sprite.Texture.Height));
        var corner = new Vector2(region.Min.X, texture.Y - region.Max.Y);
        return new Rect(corner / texture, (corner + region.Size) / texture);
    }
}
