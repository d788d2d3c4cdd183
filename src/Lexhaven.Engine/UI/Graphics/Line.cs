using Rib = (System.Numerics.Vector2 Spine, System.Numerics.Vector2 Outward, Lexhaven.Engine.Color Color);

namespace Lexhaven.Engine;

/// <summary>A smooth-edged stroke through points in its node's coordinates, with round ends and joints.</summary>
public sealed class Line : Graphic
{
    private const float Feather = 1.25f;
    private const float ArcStep = MathF.PI / 10;

    private readonly List<Vector2> points = [];

    public Line() => BlocksPointer = false;

    /// <summary>Setting copies the points, so a caller may go on using its own list.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (value == points)
                return;
            points.Clear();
            points.AddRange(value);
            Invalidate();
        }
    }

    public float Thickness
    {
        get;
        set => Set(ref field, value);
    } = 10;

    /// <summary>The colour at the last point, if the line is to shade off from <see cref="Graphic.Color"/>.</summary>
    public Color? EndColor
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The colour of a running stitch along the middle, if there is to be one.</summary>
    public Color? StitchColor
    {
        get;
        set => Set(ref field, value);
    }

    public void Add(Vector2 point)
    {
        points.Add(point);
        Invalidate();
    }

    public void Clear() => Points = [];

    protected override void BuildMesh(UiMesh mesh, Rect rect)
    {
        var radius = Thickness / 2;
        var heading = Vector2.Zero;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (Vector2.DistanceSquared(from, to) < 0.01f)
                continue;
            var next = Vector2.Normalize(to - from);
            AddJoint(mesh, from, heading == Vector2.Zero ? -next : heading, next, radius, ColorAt(i - 1));
            AddSegment(mesh, from, to, radius, ColorAt(i - 1), ColorAt(i));
            heading = next;
        }

        if (heading != Vector2.Zero)
            AddJoint(mesh, points[^1], heading, -heading, radius, ColorAt(points.Count - 1));
        if (StitchColor is { } thread && Thickness >= 1)
            AddStitches(mesh, thread.WithAlpha(thread.A * Color.A));
    }

    private Color ColorAt(int index) => Color.Lerp(Color, EndColor ?? Color, (float)index / (points.Count - 1));

    private void AddStitches(UiMesh mesh, Color thread)
    {
        var (stitch, pitch) = (Thickness * 0.55f, Thickness);
        var travelled = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            var length = Vector2.Distance(points[i - 1], points[i]);
            for (var start = -(travelled % pitch); start < length; start += pitch)
            {
                var (from, to) = (Math.Max(start, 0), Math.Min(start + stitch, length));
                if (to - from < 0.1f)
                    continue;
                var step = (points[i] - points[i - 1]) / length;
                AddSegment(
                    mesh,
                    points[i - 1] + step * from,
                    points[i - 1] + step * to,
                    Thickness / 14,
                    thread,
                    thread
                );
            }
            travelled += length;
        }
    }

    private static void AddSegment(UiMesh mesh, Vector2 from, Vector2 to, float radius, Color start, Color end)
    {
        var side = Left(Vector2.Normalize(to - from));
        AddFlank(mesh, (from, side, start), (to, side, end), radius);
        AddFlank(mesh, (from, -side, start), (to, -side, end), radius);
    }

    /// <summary>Fills the wedge that opens on the outside of a turn. An end is a turn right round.</summary>
    private static void AddJoint(UiMesh mesh, Vector2 at, Vector2 before, Vector2 after, float radius, Color color)
    {
        var turn = MathF.Atan2(Vector2.Dot(Left(before), after), Vector2.Dot(before, after));
        var steps = (int)MathF.Ceiling(Math.Abs(turn) / ArcStep);
        var side = turn > 0 ? -Left(before) : Left(before);
        for (var i = 0; i < steps; i++)
        {
            var next = Vector2.Transform(side, Matrix3x2.CreateRotation(turn / steps));
            AddFlank(mesh, (at, side, color), (at, next, color), radius);
            side = next;
        }
    }

    /// <summary>The band from the spine out to one edge, between two ribs, fading out over its last pixel.</summary>
    private static void AddFlank(UiMesh mesh, Rib a, Rib b, float radius)
    {
        var (solid, faded) = (Math.Max(radius - Feather / 2, 0), radius + Feather / 2);
        mesh.AddQuad(On(a, 0, 1), On(a, solid, 1), On(b, solid, 1), On(b, 0, 1));
        mesh.AddQuad(On(a, solid, 1), On(a, faded, 0), On(b, faded, 0), On(b, solid, 1));
    }

    private static UiVertex On(Rib rib, float distance, float opacity) =>
        new() { Position = rib.Spine + rib.Outward * distance, Color = rib.Color.WithAlpha(rib.Color.A * opacity) };

    private static Vector2 Left(Vector2 direction) => new(-direction.Y, direction.X);
}
