namespace Lexhaven.Engine;

/// <summary>The light that a picture is drawn in.</summary>
public readonly record struct Lighting(Vector3 ToSun, Color Sun, Color Shade)
{
    /// <summary>Where the sun stands in <see cref="Daylight"/>: high, to the left of a room's open corner.</summary>
    public static readonly Vector3 SunAngles = new(50, 24, 0);

    public static readonly Lighting Daylight = new(
        Vector3.Transform(-Vector3.UnitZ, Angles.ToRotation(SunAngles)),
        new Color(1.05f, 1.03f, 0.98f),
        new Color(0.91f, 0.8f, 0.76f)
    );

    public static readonly Lighting Overcast = new(
        Vector3.UnitY,
        new Color(0.8f, 0.84f, 0.95f),
        new Color(0.6f, 0.62f, 0.8f)
    );

    /// <summary>Shade deepens a paint instead of greying it. The renderer's shader does the same sum.</summary>
    public Vector3 Apply(Vector3 paint, Vector3 normal)
    {
        var lit = paint * new Vector3(Sun.R, Sun.G, Sun.B) + new Vector3(0.02f);
        var shaded = paint * Vector3.Lerp(paint, Vector3.One, 0.65f) * new Vector3(Shade.R, Shade.G, Shade.B);
        return Vector3.Lerp(shaded, lit, Math.Clamp(0.42f + 0.68f * Vector3.Dot(normal, ToSun), 0, 1));
    }
}
