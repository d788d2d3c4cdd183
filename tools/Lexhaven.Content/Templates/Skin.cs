/*
 * Collects the named definitions under "skin" when it is constructed and resolves colours against
 * them. The source's name decides where its entries go: "palette" and "clips" have their own
 * tables, and other sources share the table of pieces. A name may therefore occur once per table,
 * even across sources.
 */
using System.Globalization;

namespace Lexhaven.Content;

/// <summary>What all templates share: the palette, the stock clips and the pieces that screens are made of.</summary>
internal sealed class Skin
{
    private readonly Dictionary<string, Yaml> palette = [];

    public Skin(ContentBuild build)
    {
        foreach (var source in build.SourcesUnder("skin"))
        {
            var names = source.Name switch
            {
                "palette" => palette,
                "clips" => Clips,
                _ => Pieces,
            };
            build.Guard(() => Enter(source.Yaml(), names));
        }
    }

    public Dictionary<string, Yaml> Pieces { get; } = [];

    public Dictionary<string, Yaml> Clips { get; } = [];

    /// <summary>Reads a palette name or "#RRGGBB", optionally followed by an opacity: "ink 0.6".</summary>
    public Color ColorOf(Yaml value)
    {
        var words = value.Text.Split(' ', 2);
        var opacity = 1f;
        // A palette name wins over the word itself. The palette's text is parsed directly, not
        // looked up as another palette name.
        if (!Color.TryParse(palette.GetValueOrDefault(words[0])?.Text ?? words[0], out var color))
            throw value.Error($"'{words[0]}' is not a colour; the palette has: {string.Join(", ", palette.Keys)}.");
        if (words is [_, var number] && !float.TryParse(number, CultureInfo.InvariantCulture, out opacity))
            throw value.Error($"'{number}' is not an opacity.");
        // The opacity scales the colour's own alpha: 0.5 with "0.6" gives 0.3.
        return color with { A = color.A * opacity };
    }

    private static void Enter(Yaml file, Dictionary<string, Yaml> names)
    {
        // Entries ahead of a duplicate stay in the table; the error ends the reading of this file.
        foreach (var (name, value) in file.Pairs)
        {
            if (!names.TryAdd(name.Text, value))
                throw name.Error($"'{name.Text}' is already defined at {names[name.Text].Position}.");
        }
    }
}
