using System.Text.RegularExpressions;

namespace Lexhaven.Content;

/// <summary>Fills in parameters: "$name" as a whole value, "${name}" within a text or a key.</summary>
internal sealed partial class Substitution(IReadOnlyDictionary<string, Yaml> values)
{
    public Yaml Fill(Yaml yaml) =>
        yaml switch
        {
            _ when values.Count == 0 => yaml,
            { IsList: true } => new Yaml(yaml.Position, [.. yaml.Items.Select(Fill)]),
            { IsMap: true } => new Yaml(yaml.Position, [.. yaml.Pairs.Where(IsKept).Select(Fill)]),
            { IsScalar: true } when yaml.Text.Contains('$') => ValueNamedBy(yaml) ?? FillText(yaml),
            _ => yaml,
        };

    // A parameter without a value leaves its key out, except that a condition must stay to be false.
    private bool IsKept((Yaml Key, Yaml Value) pair) =>
        pair.Key.Text == "if" || ValueNamedBy(pair.Value) is not { IsEmpty: true };

    private (Yaml, Yaml) Fill((Yaml Key, Yaml Value) pair) => (Fill(pair.Key), Fill(pair.Value));

    private Yaml? ValueNamedBy(Yaml yaml) =>
        yaml.IsScalar && yaml.Text is ['$', .. var name] ? values.GetValueOrDefault(name) : null;

    private Yaml FillText(Yaml yaml) =>
        new(
            yaml.Position,
            Placeholder().Replace(yaml.Text, use => values.GetValueOrDefault(use.Groups[1].Value)?.Text ?? use.Value)
        );

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex Placeholder();
}
