/*
 * Gathers texts by key and stores them as one JSON array in two asset folders. Merge fills the
 * table, so the lookups find nothing until it has run. It takes the caller's texts first, then the
 * files under "texts", and passes both through Add, which rejects empty or conflicting entries.
 */
using System.Text.Json;

namespace Lexhaven.Content;

/// <summary>The English texts, merged from one file of keys for each feature.</summary>
public sealed class LocaleTable
{
    public const string KeyPrefix = "&key.";
    private const string AssetName = "localeen";

    /// <summary>
    /// Ordinal sorting keeps the row order independent of culture and of the order in which texts
    /// are added.
    /// </summary>
    private readonly SortedDictionary<string, Yaml> texts = new(StringComparer.Ordinal);

    public bool Contains(string key) => texts.ContainsKey(key);

    public bool HasKeyStartingWith(string start) =>
        texts.Keys.Any(key => key.StartsWith(start, StringComparison.Ordinal));

    /// <param name="others">Texts that are written in other kinds of file.</param>
    internal void Merge(ContentBuild build, IEnumerable<(string Key, Yaml Text)> others)
    {
        foreach (var (key, text) in others)
            build.Guard(() => Add(key, text));
        foreach (var source in build.SourcesUnder("texts"))
            build.Guard(() =>
            {
                foreach (var (key, text) in source.Yaml().Pairs)
                    build.Guard(() => Add(key.Text, text));
            });

        var rows = texts.Select(text => new { key = text.Key, value = text.Value.Text });
        var table = CompiledAsset.Of<TextAsset>(
            AssetName,
            JsonSerializer.SerializeToUtf8Bytes(rows, JsonCompiler.Compact)
        );
        var origin = new SourcePosition("texts");
        build.Assets.Add(AssetFolder.Bundled("ResCommon/Export/Configs"), table, origin);
        // The loading screen needs its texts before any bundle is in place.
        build.Assets.Add(AssetFolder.BuiltInAt("Export/Configs"), table, origin);
    }

    private void Add(string key, Yaml text)
    {
        if (!text.IsScalar || text.Text.Length == 0)
            throw text.Error($"'{key}' needs a text.");
        // A repeated key passes only with an identical text: "Yes" twice is accepted, but "Yes"
        // then "No" throws and names where "Yes" was last stored.
        if (texts.TryGetValue(key, out var first) && first.Text != text.Text)
            throw text.Error($"'{key}' already has another text at {first.Position}.");
        texts[key] = text;
    }
}
