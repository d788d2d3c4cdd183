/*
 * Stores two corners and derives the rest from them; nothing puts the corners in order, so Width
 * and Height can be negative.
 */
namespace Lexhaven.Engine;

/// <summary>An upright rectangle, from its least corner to its greatest.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect At(Vector2 min, Vector2 size) => new(min, min + size);

    /// <summary>
    /// Edges count as inside here, while Overlaps is strict: rectangles that merely share an edge
    /// do not overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give a negative width or height, which DrawList tests for.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright box around its transformed corners.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Adds the absolute spans of both axes: 4 by 2 turned a quarter reaches (1, 2) from the
        // centre, a box of 2 by 4.
        var reach = (Vector2.Abs(matrix.X) * Math.Abs(Width) + Vector2.Abs(matrix.Y) * Math.Abs(Height)) / 2;
        return new Rect(center - reach, center + reach);
    }
}
