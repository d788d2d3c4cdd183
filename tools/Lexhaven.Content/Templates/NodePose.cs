/*
 * Turns the settings gathered on a draft into the numbers that are stored for its node. Write
 * fills in defaults, resolves named anchors and converts insets into a size and position relative
 * to the anchors. Shift changes the "at" setting beforehand, for repeated nodes. Vertical
 * fractions run from 0 at the bottom to 1 at the top.
 */
using System.Globalization;

namespace Lexhaven.Content;

/// <summary>Works a node's settings out into anchors, offsets and the rest of its stored pose.</summary>
internal static class NodePose
{
    /// <summary>
    /// TemplateExpander keeps these keys as settings and takes an unknown lowercase key for an
    /// argument, so a setting read in Write must be listed here too.
    /// </summary>
    public static readonly string[] Keys =
    [
        "at",
        "size",
        "anchor",
        "pivot",
        "inset",
        "scale",
        "rotation",
        "active",
        "layer",
    ];

    private static readonly Vector2 Middle = new(0.5f);

    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["center"] = Middle,
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    /// <summary>
    /// Written as x, y, width and height: "fill-x" covers the full width at half height, with no
    /// height of its own.
    /// </summary>
    private static readonly Dictionary<string, Rect> Spans = new()
    {
        ["fill"] = new(0, 0, 1, 1),
        ["fill-x"] = new(0, 0.5f, 1, 0),
        ["fill-y"] = new(0.5f, 0, 0, 1),
        ["top-edge"] = new(0, 1, 1, 0),
        ["bottom-edge"] = new(0, 0, 1, 0),
        ["left-edge"] = new(0, 0, 0, 1),
        ["right-edge"] = new(1, 0, 0, 1),
    };

    /// <summary>Moves a node by a number of steps.</summary>
    public static void Shift(NodeDraft node, Yaml step, int count)
    {
        // A missing position counts as zero. From (10, 0, 0), a step of (0, -20, 0) and a count of
        // 3 give (10, -60, 0). The sum goes back as a new list, leaving the old value untouched,
        // and is formatted independently of the machine's culture.
        var at = (node.Settings.GetValueOrDefault("at")?.Point() ?? default) + step.Point() * count;
        float[] numbers = [at.X, at.Y, at.Z];
        node.Settings["at"] = new Yaml(
            step.Position,
            [.. numbers.Select(number => new Yaml(step.Position, number.ToString(CultureInfo.InvariantCulture)))]
        );
    }

    /// <param name="naturalSize">Stands in wherever no size is written.</param>
    public static void Write(BinaryWriter writer, NodeDraft node, Vector2 naturalSize)
    {
        Yaml? Setting(string key) => node.Settings.GetValueOrDefault(key);

        var anchors = Setting("anchor") is { } anchor ? AnchorsOf(anchor) : new Rect(Middle, Middle);
        // For "top-edge" the anchors have size (1, 0), so the pivot becomes their centre, (0.5,
        // 1), and the strip extends downwards.
        var pivot = Setting("pivot") is { } point ? PointOf(point) : DefaultPivot(anchors);
        var size = SizeOf(Setting("size"), naturalSize);
        var at = Setting("at")?.Point() ?? default;
        var inset = Setting("inset")?.Spread(4) ?? new float[4];
        // Insets are in the order left, top, right, bottom, hence the low corner takes 0 and 3 and
        // the high corner 2 and 1.
        var (low, high) = (new Vector2(inset[0], inset[3]), new Vector2(inset[2], inset[1]));
        // On an axis where the anchors lie apart, size is the difference from their distance, so
        // the inset replaces any written size. With 10 on the left, 30 on the right and a pivot of
        // 0.5, the size is -40 and the position moves by -10. On other axes the inset has no
        // effect.
        foreach (var axis in Enumerable.Range(0, 2).Where(axis => anchors.Size[axis] > 0))
        {
            size[axis] = -low[axis] - high[axis];
            at[axis] += float.Lerp(low[axis], -high[axis], pivot[axis]);
        }

        var angles = Setting("rotation")?.Degrees() ?? default;
        var scale = Setting("scale")?.Factors() ?? Vector3.One;
        // The values are stored without names, so their order and number are the format.
        writer.Write(Setting("active")?.Bool ?? true);
        writer.Write(Setting("layer")?.Int ?? 0);
        writer.WriteFloats(
            anchors.Min.X,
            anchors.Min.Y,
            anchors.Max.X,
            anchors.Max.Y,
            pivot.X,
            pivot.Y,
            size.X,
            size.Y
        );
        writer.WriteFloats(at.X, at.Y, at.Z, angles.X, angles.Y, angles.Z, scale.X, scale.Y, scale.Z);
    }

    private static Rect AnchorsOf(Yaml yaml)
    {
        if (yaml.IsScalar && Spans.TryGetValue(yaml.Text, out var span))
            return span;
        // Four numbers are the low corner followed by the high corner. Anything else must be a
        // single point, which serves as both.
        if (yaml is { IsList: true, Items.Count: 4 } && yaml.Floats(4) is var corners)
            return new Rect(new Vector2(corners), new Vector2(corners.AsSpan(2)));
        return new Rect(PointOf(yaml), PointOf(yaml));
    }

    private static Vector2 PointOf(Yaml yaml) =>
        yaml.IsList ? new Vector2(yaml.Floats(2))
        : Points.TryGetValue(yaml.Text, out var point) ? point
        : throw yaml.Error($"'{yaml.Text}' is not one of: {string.Join(", ", Points.Keys.Concat(Spans.Keys))}.");

    // A strip along an edge grows inwards from that edge; all else is placed by its centre.
    private static Vector2 DefaultPivot(Rect anchors) =>
        anchors.Size == Vector2.UnitX || anchors.Size == Vector2.UnitY ? anchors.Center : Middle;

    /// <summary>
    /// An empty entry in a pair keeps the natural measure of that axis: [~, 40] with a natural size
    /// of 100 by 50 gives 100 by 40.
    /// </summary>
    private static Vector2 SizeOf(Yaml? yaml, Vector2 natural) =>
        yaml switch
        {
            null => natural,
            { IsList: true, Items: [var width, var height] } => new Vector2(
                width.IsEmpty ? natural.X : width.Float,
                height.IsEmpty ? natural.Y : height.Float
            ),
            _ => new Vector2(yaml.Spread(2)),
        };
}
