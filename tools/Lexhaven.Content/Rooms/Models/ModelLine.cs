/*
 * Parses one line into a name, a shape with its measures, copies, flags and arguments. The
 * constructor works strictly from left to right: the name, then the measures that ReadShape
 * expects right after it, then the remaining words in Take. Each of those is offered to the Copier
 * first, then to the shape's refinements and the flags, and what is left over becomes an argument.
 * ModelReader shares one instance between equal lines, so it must not be changed once built.
 */
namespace Lexhaven.Content;

/// <summary>One line of a model, understood: a shape, a prop or a group, with its paint and its copies.</summary>
internal sealed class ModelLine
{
    private const float UsualRound = 0.012f;

    public ModelLine(Words words)
    {
        Name = words.Word();
        Shape = ReadShape(words);
        while (!words.AtEnd)
            Take(words.Word(), words);
    }

    public string Name { get; }

    /// <summary>Null for a prop or a group.</summary>
    public Shape? Shape { get; private set; }

    /// <summary>What is passed to a prop. A bare paint is passed as "paint".</summary>
    public Dictionary<string, string> Arguments { get; } = [];

    public Copier Copier { get; } = new();

    public bool Unlit { get; private set; }

    /// <summary>By how many percent each copy may be lighter or darker.</summary>
    public float Vary { get; private set; }

    /// <summary>
    /// Constructor arguments run before the initializer, so measures come before points: "extrude
    /// 0.1 0,0 1,0 1,1" reads 0.1, then three points. The usual roundness holds until a "round"
    /// word replaces it. A name that is no shape takes no further words.
    /// </summary>
    private Shape? ReadShape(Words words) =>
        Name switch
        {
            "box" => new(ShapeKind.Box, Solid(words.Vector(), words)) { Round = UsualRound },
            "cushion" => new(ShapeKind.Cushion, Solid(words.Vector(), words)) { Round = 0.06f },
            "pillow" => new(ShapeKind.Pillow, Solid(words.Vector(), words)),
            "ball" => new(
                ShapeKind.Ball,
                Solid(
                    words.Numbers(1, 3) switch
                    {
                        [var all] => new(all),
                        var each => new(each),
                    },
                    words
                )
            ),
            "cylinder" => new(ShapeKind.Cylinder, Pair(words)) { Round = UsualRound },
            "torus" => new(ShapeKind.Torus, Pair(words)),
            "lathe" => new(ShapeKind.Lathe, default) { Points = words.Points(2, fewest: 2) },
            "extrude" => new(ShapeKind.Extrusion, new(words.Number()))
            {
                Points = words.Points(2, fewest: 3),
                Round = UsualRound,
            },
            "tube" => new(ShapeKind.Tube, new(words.Number())) { Points = words.Points(3, fewest: 2) },
            "leaf" => new(ShapeKind.Leaf, words.Vector()),
            "panel" => new(ShapeKind.Panel, Pair(words)),
            "glow" => new(ShapeKind.Glow, Pair(words)),
            _ => null,
        };

    /// <summary>
    /// The 1 fills the third measure, so that Solid, which wants all three above 0, judges just the
    /// two that were written.
    /// </summary>
    private static Vector3 Pair(Words words) => Solid(new Vector3([.. words.Numbers(2), 1]), words);

    private static Vector3 Solid(Vector3 size, Words words) =>
        Vector3.GreaterThanAll(size, Vector3.Zero) ? size : throw words.Error("Every measure must be above 0.");

    private void Take(string word, Words words)
    {
        if (Copier.Take(word, words))
            return;
        switch (word)
        {
            case "round" or "taper" or "smooth" or "closed":
                Shape = Refine(Shape ?? throw words.Error($"Only a shape can take '{word}'."), word, words);
                break;
            case "unlit":
                Unlit = true;
                break;
            case "vary":
                Vary = words.Number();
                break;
            default:
                // "seat=coral" gives seat the value coral, and a bare "coral" becomes the paint. A
                // second bare word, such as a misspelt keyword after the paint, therefore fails in
                // TryAdd.
                var (name, value) = word.Split('=') is [var key, var given] ? (key, given) : ("paint", word);
                if (!Arguments.TryAdd(name, value))
                    throw words.Error($"'{word}' is an unknown word or a second {name}.");
                break;
        }
    }

    /// <summary>
    /// Take lets four words through to here, so the last case is "closed".
    /// </summary>
    private static Shape Refine(Shape shape, string word, Words words) =>
        word switch
        {
            "round" => shape with { Round = words.Number() },
            "taper" => shape with { Taper = words.Number() },
            "smooth" => shape with { Smooth = true },
            _ => shape with { Closed = true },
        };
}
