namespace Lexhaven.Engine;

/// <summary>Sunlight along its node's forward axis. The first one lights the whole scene.</summary>
public sealed class Light : Listed<Light>
{
    public Color Color { get; set; } = Lighting.Daylight.Sun;

    /// <summary>The tint of the sides that it does not reach.</summary>
    public Color Shade { get; set; } = Lighting.Daylight.Shade;

    public static Lighting Current =>
        All is [var light, ..]
            ? new Lighting(Vector3.Transform(-Vector3.UnitZ, light.Node.Rotation), light.Color, light.Shade)
            : Lighting.Overcast;
}
