using System.Diagnostics.CodeAnalysis;

namespace Lexhaven.Game.Core;

// These take the plain dictionary type, so on a StorageDictionary they would not count as changes.
public static partial class ExtensionUtils
{
    public static void Set<K, V>(this Dictionary<K, V> map, K key, V value)
        where K : notnull => map[key] = value;

    public static V? Get<K, V>(this Dictionary<K, V> map, K key)
        where K : notnull => map.GetValueOrDefault(key);

    public static V GetAndAdd<K, V>(this Dictionary<K, V> map, K key)
        where K : notnull
        where V : new() => map.TryGetValue(key, out var value) ? value : map[key] = new V();

    public static void AddPairs<K, V>(this Dictionary<K, V> target, Dictionary<K, V> source)
        where K : notnull
    {
        foreach (var (key, value) in source)
            target[key] = value;
    }

    /// <summary>A copy without the pairs that meet the condition.</summary>
    [return: NotNullIfNotNull(nameof(map))]
    public static Dictionary<K, V>? RemoveAll<K, V>(this Dictionary<K, V>? map, Func<KeyValuePair<K, V>, bool> drop)
        where K : notnull => map == null ? null : new(map.Where(pair => !drop(pair)));

    // Not an extension: it would clash with the framework's own.
    public static Dictionary<K, V> ToDictionary<K, V>(IEnumerable<KeyValuePair<K, V>> pairs)
        where K : notnull => new(pairs);
}

/// <summary>Look-ups that never add.</summary>
public static class Extend
{
    public static V? GetValue<K, V>(this Dictionary<K, V> map, K key)
        where K : notnull => map.GetValueOrDefault(key);
}

/// <summary>Searches of a dictionary by value, from its last key to its first.</summary>
public static class DictionaryExtensions
{
    public static K? FindKeyByValue<K, V>(this IDictionary<K, V> map, V value) => KeysOf(map, value).LastOrDefault();

    public static bool RemoveByValue<K, V>(this IDictionary<K, V> map, V value) =>
        KeysOf(map, value) is [.., var last] && map.Remove(last);

    private static List<K> KeysOf<K, V>(IDictionary<K, V> map, V value) =>
        [.. map.Where(pair => EqualityComparer<V>.Default.Equals(pair.Value, value)).Select(pair => pair.Key)];
}
