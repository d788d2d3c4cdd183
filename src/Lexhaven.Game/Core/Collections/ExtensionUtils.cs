using System.Collections;

namespace Lexhaven.Game.Core;

/// <summary>Small operations on collections, nodes, directions, texts and types; one topic a file.</summary>
public static partial class ExtensionUtils
{
    public static int Count<T>(this ICollection<T>? items, Func<T, bool> filter) =>
        items == null ? 0 : Enumerable.Count(items, filter);

    public static T? GetMin<T>(this IEnumerable<T>? items, Func<T, int> key) =>
        Best(items, key, int.MaxValue, (a, b) => a < b);

    public static T? GetMin<T>(this IEnumerable<T>? items, Func<T, float> key) =>
        Best(items, key, float.MaxValue, (a, b) => a < b);

    public static T? GetMax<T>(this IEnumerable<T>? items, Func<T, int> key) =>
        Best(items, key, int.MinValue, (a, b) => a > b);

    public static T? GetMax<T>(this IEnumerable<T>? items, Func<T, float> key) =>
        Best(items, key, int.MinValue, (a, b) => a > b);

    public static void ForEach<T>(this IEnumerable<T>? items, Action<T> action)
    {
        foreach (var item in items ?? [])
            action(item);
    }

    public static bool Contains<T>(this IEnumerable<T> items, Func<T, bool> predicate) => items.Any(predicate);

    /// <summary>The element at an index, or the default value outside the collection.</summary>
    public static T? Get<T>(this ICollection<T>? items, int index) => Required(items).ElementAtOrDefault(index);

    /// <summary>A copy with two elements exchanged.</summary>
    public static List<T> Swap<T>(this ICollection<T>? items, int from, int to)
    {
        T[] copy = [.. Required(items)];
        (copy[from], copy[to]) = (copy[to], copy[from]);
        return [.. copy];
    }

    public static string Join(this IEnumerable<string> texts, string separator) => string.Join(separator, texts);

    /// <summary>Drains the enumerator and rewinds it if it can be rewound.</summary>
    public static List<T> ToList<T>(this IEnumerator<T> enumerator)
    {
        var items = new List<T>();
        while (enumerator.MoveNext())
            items.Add(enumerator.Current);
        try
        {
            enumerator.Reset();
        }
        catch (Exception)
        {
            // Iterator methods cannot be rewound, and the list is complete either way.
        }
        return items;
    }

    public static List<T> ToList<T>(this Func<IEnumerator<T>> source) => source().ToList();

    /// <summary>Every T of an enumerator and of the enumerators that it yields, depth first.</summary>
    public static IEnumerator<T> Collect<T>(this IEnumerator enumerator)
    {
        while (enumerator.MoveNext())
        {
            if (enumerator.Current is T item)
                yield return item;
            else if (enumerator.Current is IEnumerator nested)
            {
                for (var inner = nested.Collect<T>(); inner.MoveNext(); )
                    yield return inner.Current;
            }
        }
    }

    public static int IndexOf<T>(this T[]? array, T value) =>
        array is { Length: > 0 } ? Array.IndexOf(array, value) : throw new ArgumentException("Array is null or empty");

    private static ICollection<T> Required<T>(ICollection<T>? items) =>
        items ?? throw new ArgumentException("Collection is null");

    private static T? Best<T, TKey>(IEnumerable<T>? items, Func<T, TKey> key, TKey bar, Func<TKey, TKey, bool> beats)
    {
        T? best = default;
        foreach (var item in items ?? [])
        {
            var score = key(item);
            if (beats(score, bar))
                (best, bar) = (item, score);
        }
        return best;
    }
}
