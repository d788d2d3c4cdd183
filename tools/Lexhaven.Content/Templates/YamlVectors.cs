namespace Lexhaven.Content;

/// <summary>The short ways of writing vectors.</summary>
internal static class YamlVectors
{
    /// <summary>One number stands for all components.</summary>
    public static float[] Spread(this Yaml yaml, int count) =>
        yaml.IsScalar ? [.. Enumerable.Repeat(yaml.Float, count)] : yaml.Floats(count);

    /// <summary>[x, y] or [x, y, z].</summary>
    public static Vector3 Point(this Yaml yaml, float z = 0) =>
        yaml.Items.Count == 3 ? new Vector3(yaml.Floats(3)) : new Vector3(new Vector2(yaml.Floats(2)), z);

    /// <summary>One factor, [x, y] or [x, y, z].</summary>
    public static Vector3 Factors(this Yaml yaml) => yaml.IsScalar ? new Vector3(yaml.Float) : yaml.Point(z: 1);

    /// <summary>Degrees counter-clockwise on the screen, or about all three axes.</summary>
    public static Vector3 Degrees(this Yaml yaml) =>
        yaml.IsScalar ? new Vector3(0, 0, yaml.Float) : new Vector3(yaml.Floats(3));
}
