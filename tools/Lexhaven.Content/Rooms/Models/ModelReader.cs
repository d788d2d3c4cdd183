/*
 * Walks the lines of a model and yields a painted part for each copy of each shape. Read parses a
 * line through Understand and makes a scope for each copy; Expand then paints a shape, or reads
 * the lines of a group, a prop's body or the contents handed to a prop, which leads back to Read.
 * Scopes are copied with changes on the way down, so siblings do not affect each other. Parts come
 * lazily and draw on one random source, so they should be enumerated once and in order.
 */
using System.Text.RegularExpressions;

namespace Lexhaven.Content;

/// <summary>Expands the lines of a model, with their props, groups and copies, into placed and painted shapes.</summary>
internal sealed partial class ModelReader(Kit kit, Matrix4x4 placement)
{
    private const int DeepestNesting = 12;

    private readonly Dictionary<string, ModelLine> understood = [];
    /// <summary>
    /// The fixed seed repeats the same shades on each run. Paint draws a number even when vary is
    /// 0, so a shape added early shifts the shades of those after it.
    /// </summary>
    private readonly Random variation = new(Seed: 1);

    public IEnumerable<ModelPart> Read(Yaml item) => Read(item, new Scope(placement, new Dictionary<string, string>()));

    private IEnumerable<ModelPart> Read(Yaml item, Scope scope)
    {
        // A map with a single pair is a line that ends in a colon, with the lines under it as its
        // value.
        var (text, inside) = item.IsMap && item.Pairs is [var group] ? group : (item, (Yaml?)null);
        if (scope.Depth > DeepestNesting)
            throw text.Error("A prop contains itself.");
        var line = Understand(text, scope);
        // Steps add up through the levels: the shape's copy of step 1 in a group's copy of step 2
        // has step 3, and so takes the second of two alternating paints.
        return line
            .Copier.Copies.Select(copy =>
                scope with
                {
                    Placement = copy.Placement * scope.Placement,
                    Step = scope.Step + copy.Step,
                    Unlit = scope.Unlit || line.Unlit,
                    Depth = scope.Depth + 1,
                }
            )
            .SelectMany(copy => Expand(line, text, inside, copy));
    }

    private IEnumerable<ModelPart> ReadAll(Yaml lines, Scope scope) =>
        lines.Items.SelectMany(item => Read(item, scope));

    private IEnumerable<ModelPart> Expand(ModelLine line, Yaml text, Yaml? inside, Scope scope)
    {
        if (line.Shape is { } shape)
            return [Paint(shape, line, text, scope)];
        if (line.Name == "group")
            return ReadAll(inside ?? throw text.Error("A group ends in a colon and has lines under it."), scope);
        // These lines belong to the caller, so $names and a nested "contents" mean what they meant
        // there, while placement, step and depth carry on from here.
        if (line.Name == "contents" && scope.Contents is var (lines, outer))
            return ReadAll(lines, scope with { Arguments = outer.Arguments, Contents = outer.Contents });

        var prop = kit.FindProp(line.Name) ?? throw text.Error($"There is no shape or prop '{line.Name}'.");
        return ReadAll(
            prop.Body,
            scope with
            {
                Arguments = Bind(prop, line, text, scope),
                Contents = inside is null ? null : new(inside, scope),
            }
        );
    }

    private ModelPart Paint(Shape shape, ModelLine line, Yaml text, Scope scope)
    {
        var paint = line.Arguments.GetValueOrDefault("paint") ?? throw text.Error("The shape has no paint.");
        // The choice is made before the split, so "coral>cream|mint" alternates between a gradient
        // and a plain paint, whose foot and head are the same.
        var ends = Alternate(paint, scope).Split('>');
        var lighten = line.Vary * (2 * variation.NextSingle() - 1);
        var (foot, head) = (kit.Paint(ends[0], lighten, text), kit.Paint(ends[^1], lighten, text));
        return new ModelPart(shape, scope.Placement, foot, head, scope.Unlit || foot.W < 1 || head.W < 1);
    }

    private static Dictionary<string, string> Bind(Kit.Prop prop, ModelLine line, Yaml text, Scope scope)
    {
        // A copy, so that a call leaves the prop's own defaults as they are. Choices passed in are
        // settled by the caller's step, which gives the whole prop one paint; choices in defaults
        // are left to the lines that use them.
        var arguments = prop.Defaults.ToDictionary();
        foreach (var (name, value) in line.Arguments)
            arguments[name] = arguments.ContainsKey(name)
                ? Alternate(value, scope)
                : throw text.Error($"'{line.Name}' takes no {name} ('{value}').");
        return arguments;
    }

    private static string Alternate(string choices, Scope scope)
    {
        var each = choices.Split('|');
        return each[scope.Step % each.Length];
    }

    // Equal lines share one shape, which is then stored and tessellated once.
    private ModelLine Understand(Yaml text, Scope scope)
    {
        // Filling in comes before parsing, so a $name can stand for a measure or a count as well
        // as a paint.
        var filled = Parameter()
            .Replace(
                text.Text,
                use =>
                    scope.Arguments.GetValueOrDefault(use.Value[1..])
                    ?? throw text.Error($"Nothing gives {use.Value} a value.")
            );
        if (!understood.TryGetValue(filled, out var line))
            understood[filled] = line = new ModelLine(new Words(filled, text.Position));
        return line;
    }

    [GeneratedRegex(@"\$[a-z]+")]
    private static partial Regex Parameter();

    private sealed record Scope(Matrix4x4 Placement, IReadOnlyDictionary<string, string> Arguments)
    {
        public int Step { get; init; }
        public int Depth { get; init; }
        public bool Unlit { get; init; }
        public Contents? Contents { get; init; }
    }

    /// <summary>The lines written under a prop, and the scope in which they were written.</summary>
    private sealed record Contents(Yaml Lines, Scope Outer);
}
