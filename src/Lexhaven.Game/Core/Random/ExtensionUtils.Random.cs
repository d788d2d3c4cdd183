using System.Diagnostics.CodeAnalysis;

namespace Lexhaven.Game.Core;

// Random picks and orders.
public static partial class ExtensionUtils
{
    public static T? GetRandom<T>(this IEnumerable<T>? items) =>
        AsList(items) is { Count: > 0 } list ? list[Rng.Range(0, list.Count)] : default;

    public static T? GetRandom<T>(this IEnumerable<T>? items, URandom random, string? key = null) =>
        AsList(items) is { Count: > 0 } list ? list[random.Range(0, list.Count - 1, key)] : default;

    /// <summary>That many elements from distinct places, or all there are, in the collection's order.</summary>
    public static List<T> GetRandom<T>(this IEnumerable<T>? items, int count)
    {
        var list = AsList(items);
        var picked = new List<T>();
        for (var i = 0; i < list.Count && picked.Count < count; i++)
        {
            // Taken with the chance "still wanted out of still left", which makes every subset as likely.
            if (Rng.Range(0, list.Count - i) < count - picked.Count)
                picked.Add(list[i]);
        }
        return picked;
    }

    /// <summary>A copy in random order in which no element keeps its place.</summary>
    [return: NotNullIfNotNull(nameof(items))]
    public static List<T>? Unsort<T>(this ICollection<T>? items, URandom? random = null)
    {
        if (items == null)
            return null;
        List<T> mixed = [.. items];
        for (var last = mixed.Count - 1; last > 0; last--)
        {
            var other = random?.Range(0, last - 1) ?? Rng.Range(0, last);
            (mixed[last], mixed[other]) = (mixed[other], mixed[last]);
        }
        return mixed;
    }

    [return: NotNullIfNotNull(nameof(map))]
    public static Dictionary<K, V>? Unsort<K, V>(this Dictionary<K, V>? map, URandom? random = null)
        where K : notnull => map == null ? null : new(Unsort<KeyValuePair<K, V>>(map, random));

    private static IReadOnlyList<T> AsList<T>(IEnumerable<T>? items) => items as IReadOnlyList<T> ?? [.. items ?? []];
}
