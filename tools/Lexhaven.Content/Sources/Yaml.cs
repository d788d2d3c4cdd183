using System.Globalization;

namespace Lexhaven.Content;

/// <summary>A YAML value that knows where it was written. Reading it as the wrong shape is a content error.</summary>
public sealed class Yaml
{
    private readonly string? text;
    private readonly IReadOnlyList<Yaml>? items;
    private readonly IReadOnlyList<(Yaml Key, Yaml Value)>? pairs;

    /// <param name="text">Null for a value that was left empty.</param>
    public Yaml(SourcePosition position, string? text) => (Position, this.text) = (position, text);

    public Yaml(SourcePosition position, IReadOnlyList<Yaml> items) => (Position, this.items) = (position, items);

    public Yaml(SourcePosition position, IReadOnlyList<(Yaml Key, Yaml Value)> pairs) =>
        (Position, this.pairs) = (position, pairs);

    public SourcePosition Position { get; }

    public bool IsScalar => text is not null;

    public bool IsList => items is not null;

    public bool IsMap => pairs is not null;

    public bool IsEmpty => !IsScalar && !IsList && !IsMap;

    public string Text => text ?? throw Error("Expected a single value (one that begins with # needs quotes).");

    public IReadOnlyList<Yaml> Items => items ?? (IsEmpty ? [] : throw Error("Expected a list."));

    /// <summary>The items of a list, or the value itself as the only one.</summary>
    public IReadOnlyList<Yaml> OneOrMany => IsList || IsEmpty ? Items : [this];

    public IReadOnlyList<(Yaml Key, Yaml Value)> Pairs =>
        pairs ?? (IsEmpty ? [] : throw Error("Expected keys with values."));

    public bool IsNumber => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    public float Float =>
        IsNumber ? float.Parse(Text, CultureInfo.InvariantCulture) : throw Error($"'{Text}' is not a number.");

    public int Int =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{Text}' is not a whole number.");

    public bool Bool => bool.TryParse(Text, out var flag) ? flag : throw Error($"'{Text}' is neither true nor false.");

    /// <summary>The value under a key; null when the key is absent.</summary>
    public Yaml? this[string key] => Pairs.FirstOrDefault(pair => pair.Key.text == key).Value;

    public Yaml Require(string key) => this[key] ?? throw Error($"'{key}' is missing.");

    public float[] Floats(int count) =>
        IsList && Items.Count == count
            ? [.. Items.Select(item => item.Float)]
            : throw Error($"Expected a list of {count} numbers.");

    /// <summary>A member of an enumeration, in any letter case and with or without hyphens.</summary>
    public object Choice(Type enumeration) =>
        !IsNumber && Enum.TryParse(enumeration, Text.Replace("-", ""), ignoreCase: true, out var choice)
            ? choice
            : throw Error($"'{Text}' is not one of: {string.Join(", ", Enum.GetNames(enumeration))}.");

    /// <summary>Refuses keys other than the given ones, which are most often misspellings.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach (var (key, _) in Pairs.Where(pair => !keys.Contains(pair.Key.Text)))
            throw key.Error($"Unknown key '{key.Text}'; expected one of: {string.Join(", ", keys)}.");
    }

    public ContentException Error(string message) => Position.Error(message);
}
