/*
 * Makes round shapes by building a flat profile, with x as the distance from the axis and y as the
 * height, and passing it to Turn. Turn spins the profile's points and normals alike into a grid,
 * whose detail follows the widest radius.
 */
namespace Lexhaven.Engine;

/// <summary>Shapes made by turning a profile about the upright axis.</summary>
internal static class TurnedShapes
{
    public static Surface Lathe(Shape shape) =>
        Turn([.. Curves.Path(shape, closed: false).Select(point => new Vector2(Math.Max(point.X, 0), point.Y))]);

    public static Surface Ball(Vector3 size)
    {
        var diameter = Math.Max(size.X, Math.Max(size.Y, size.Z));
        var radius = diameter / 2;
        // Turned as a sphere of the largest measure, then squashed to size. Uneven squashing
        // spoils the sphere's normals, so they are worked out again afterwards.
        return Turn([.. Curves.Arc(new Vector2(0, radius), radius, -90, 90, Sides(radius) / 2)])
            .Deform(point => point * size / diameter)
            .SmoothNormals();
    }

    public static Surface Cylinder(Shape shape)
    {
        float foot = shape.Size.X / 2,
            head = foot * shape.Taper,
            height = shape.Size.Y;
        // Staying under half the height keeps the foot's and head's arcs apart: a height of 0.1
        // allows at most 0.049.
        var round = Math.Min(shape.Round, 0.49f * Math.Min(height, foot));
        var steps = round > 0.025f ? 3 : 1;
        Vector2[] profile =
        [
            Vector2.Zero,
            .. Curves.Arc(new Vector2(foot - round, round), round, -90, 0, steps),
            .. head > round ? Curves.Arc(new Vector2(head - round, height - round), round, 0, 90, steps) : [],
            new(head / 2, height),
            new(0, height),
        ];
        // Without rounding an arc shrinks to one repeated point, and a taper of 0 puts the last
        // two points together; Distinct drops such repeats.
        return Turn([.. profile.Distinct()]);
    }

    /// <summary>A ring lying flat: x is its diameter, y its thickness.</summary>
    public static Surface Torus(Vector3 size) =>
        Turn([.. Curves.Arc(new Vector2(size.X / 2, size.Y / 2), size.Y / 2, -90, 270, 6)]);

    /// <summary>The profile runs upwards on the outside of the shape and down again on the inside.</summary>
    private static Surface Turn(Vector2[] profile)
    {
        var rim = Curves.Rim(profile, closed: false);
        var sides = Sides(profile.Max(point => point.X));
        // The extra column repeats the first direction to close the seam.
        return new Surface().Grid(
            sides + 1,
            rim.Count,
            (side, row) =>
            {
                var around = Curves.Direction(360f * side / sides);
                return (Spin(rim[row].Point), Spin(rim[row].Normal));

                Vector3 Spin(Vector2 flat) => new(flat.X * around.X, flat.Y, flat.X * around.Y);
            }
        );
    }

    /// <summary>
    /// Even, from 6 to 48, so that Ball can halve it exactly. A radius of 0.25 gives 2 * 11 = 22.
    /// </summary>
    private static int Sides(float radius) => 2 * Math.Clamp((int)(1.5f + 20 * MathF.Sqrt(radius)), 3, 24);
}
