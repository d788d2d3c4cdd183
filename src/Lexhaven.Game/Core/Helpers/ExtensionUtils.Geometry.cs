/*
 * Converts grid sides to steps, angles and other sides, and moves vectors between two and three
 * dimensions. The side arithmetic relies on the eight real sides being numbered 0 to 7 in 45
 * degree steps, counter-clockwise from the right, so renumbering Side would break ToAngle,
 * IsStraight and RotateSide together. ToInt2 is the base for X and Y, on which Cos, Sin,
 * Horizontal and Vertical build.
 */
using System.Collections.Immutable;

namespace Lexhaven.Game.Core;

// Grid directions and vectors.
public static partial class ExtensionUtils
{
    /// <summary>
    /// Must stay a power of two, because RotateSide wraps with SideCount - 1 as a bit mask.
    /// </summary>
    private const int SideCount = 8;
    private const float Diagonal = 0.7071f;

    public static readonly ImmutableArray<Side> allSides = [.. Enumerable.Range(0, SideCount).Select(i => (Side)i)];
    public static readonly ImmutableArray<Side> straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];
    public static readonly ImmutableArray<Side> slantedSides =
    [
        Side.TopRight,
        Side.TopLeft,
        Side.BottomLeft,
        Side.BottomRight,
    ];

    public static Int2 ToInt2(this Side side) =>
        side switch
        {
            Side.Right => Int2.right,
            Side.TopRight => Int2.upRight,
            Side.Top => Int2.up,
            Side.TopLeft => Int2.upLeft,
            Side.Left => Int2.left,
            Side.BottomLeft => Int2.downLeft,
            Side.Bottom => Int2.down,
            Side.BottomRight => Int2.downRight,
            _ => Int2.zero,
        };

    public static int X(this Side side) => side.ToInt2().x;

    public static int Y(this Side side) => side.ToInt2().y;

    /// <summary>
    /// A slanted step is longer than a straight one, so it is scaled to bring the direction's
    /// length back to about 1. Side.Null has a zero step and gives 0.
    /// </summary>
    public static float Cos(this Side side) => side.X() * (side.IsStraight() ? 1 : Diagonal);

    public static float Sin(this Side side) => side.Y() * (side.IsStraight() ? 1 : Diagonal);

    public static float ToAngle(this Side side) => side.IsNotNull() ? (int)side * 45f : 0;

    public static bool IsNotNull(this Side side) => side != Side.Null;

    public static bool IsStraight(this Side side) => side >= 0 && (int)side % 2 == 0;

    /// <summary>
    /// The mask wraps both ways: 6 + 3 = 9 becomes 1, and 0 - 1 becomes 7. The result is always a
    /// real side, so Side.Null has to be tested for beforehand.
    /// </summary>
    public static Side RotateSide(this Side side, int steps) => (Side)(((int)side + steps) & (SideCount - 1));

    public static Side MirrorSide(this Side side) => side.RotateSide(SideCount / 2);

    /// <summary>
    /// A side with no horizontal part gives Side.Null: TopLeft becomes Left, but Top becomes Null.
    /// </summary>
    public static Side Horizontal(this Side side) => BySign(side.X(), Side.Right, Side.Left);

    public static Side Vertical(this Side side) => BySign(side.Y(), Side.Top, Side.Bottom);

    /// <summary>
    /// The limit itself counts as inside: (3, 4) is within 5, as 25 &lt;= 25. The axis tests reject
    /// far vectors early and make a negative limit match nothing, which its square alone would not.
    /// </summary>
    public static bool DistanceIsLessThen(this Vector2 vector, float limit) =>
        MathF.Abs(vector.X) <= limit && MathF.Abs(vector.Y) <= limit && vector.LengthSquared() <= limit * limit;

    public static bool DistanceIsMoreThen(this Vector2 vector, float limit) => !vector.DistanceIsLessThen(limit);

    public static Vector2 To2D(this Vector3 vector, Asix2 plane = Asix2.XY, bool inverse = false)
    {
        Vector2 flat = plane switch
        {
            Asix2.XY => new(vector.X, vector.Y),
            Asix2.XZ => new(vector.X, vector.Z),
            Asix2.YZ => new(vector.Y, vector.Z),
            _ => Vector2.Zero,
        };
        // The swap comes after the projection, and To3D swaps before placing its axes, so To3D
        // with the same plane and inverse undoes this, given the dropped coordinate as depth.
        return inverse ? new(flat.Y, flat.X) : flat;
    }

    public static Vector3 To3D(this Vector2 vector, float depth = 0, Asix2 plane = Asix2.XY, bool inverse = false)
    {
        var (a, b) = inverse ? (vector.Y, vector.X) : (vector.X, vector.Y);
        return plane switch
        {
            Asix2.XY => new(a, b, depth),
            Asix2.XZ => new(a, depth, b),
            Asix2.YZ => new(depth, a, b),
            _ => Vector3.Zero,
        };
    }

    public static Vector3 Scale(this Vector3 vector, float x, float y, float z) => vector * new Vector3(x, y, z);

    /// <summary>Turns the vector counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>Degrees counter-clockwise from the right, from 0 up to 360.</summary>
    public static float Angle(this Vector2 vector)
    {
        // Taking the absolute Y keeps the angle within 0 to 180, and vectors below the axis are
        // then mirrored: (0, -1) measures 90 and becomes 270.
        var unsigned = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(vector.Y), vector.X));
        return vector.Y < 0 ? 360 - unsigned : unsigned;
    }

    private static Side BySign(int value, Side positive, Side negative) =>
        value switch
        {
            > 0 => positive,
            < 0 => negative,
            _ => Side.Null,
        };
}
