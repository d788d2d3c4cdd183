using System.Text.RegularExpressions;

namespace Lexhaven.Content;

/// <summary>Expands the lines of a model, with their props, groups and copies, into placed and painted shapes.</summary>
internal sealed partial class ModelReader
{
    private const int DeepestNesting = 12;

    private readonly Kit kit;
    private readonly List<ModelPart> parts = [];
    private readonly Dictionary<string, ModelLine> understood = [];
    private readonly Random variation = new(Seed: 1);

    private ModelReader(Kit kit) => this.kit = kit;

    public static List<ModelPart> Read(Yaml lines, Kit kit, Matrix4x4 placement)
    {
        var reader = new ModelReader(kit);
        reader.Expand(lines, new Scope(placement, new Dictionary<string, string>()));
        return reader.parts;
    }

    private void Expand(Yaml lines, Scope scope)
    {
        foreach (var item in lines.Items)
        {
            var (text, inside) = item.IsMap && item.Pairs is [var group] ? group : (item, (Yaml?)null);
            if (scope.Depth > DeepestNesting)
                throw text.Error("A prop contains itself.");
            var line = Understand(text, scope);
            foreach (var (placement, step) in line.Copier.Copies)
            {
                var copy = scope with
                {
                    Placement = placement * scope.Placement,
                    Step = scope.Step + step,
                    Unlit = scope.Unlit || line.Unlit,
                    Depth = scope.Depth + 1,
                };
                Expand(line, text, inside, copy);
            }
        }
    }

    private void Expand(ModelLine line, Yaml text, Yaml? inside, Scope scope)
    {
        if (line.Shape is { } shape)
            Add(shape, line, text, scope);
        else if (line.Name == "group")
            Expand(inside ?? throw text.Error("A group ends in a colon and has lines under it."), scope);
        else if (line.Name == "contents" && scope.Contents is var (lines, outer))
            Expand(lines, scope with { Arguments = outer.Arguments, Contents = outer.Contents });
        else if (kit.FindProp(line.Name) is { } prop)
            Expand(
                prop.Body,
                scope with
                {
                    Arguments = Bind(prop, line, text, scope),
                    Contents = inside is null ? null : new(inside, scope),
                }
            );
        else
            throw text.Error($"There is no shape or prop '{line.Name}'.");
    }

    private void Add(Shape shape, ModelLine line, Yaml text, Scope scope)
    {
        var paint = line.Arguments.GetValueOrDefault("paint") ?? throw text.Error("The shape has no paint.");
        var ends = Alternate(paint, scope).Split('>');
        var lighten = line.Vary * (2 * variation.NextSingle() - 1);
        var (foot, head) = (kit.Paint(ends[0], lighten, text), kit.Paint(ends[^1], lighten, text));
        parts.Add(new ModelPart(shape, scope.Placement, foot, head, scope.Unlit || foot.W < 1 || head.W < 1));
    }

    private static Dictionary<string, string> Bind(Kit.Prop prop, ModelLine line, Yaml text, Scope scope)
    {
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
