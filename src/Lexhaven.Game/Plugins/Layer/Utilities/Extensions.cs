// In a namespace of their own, since several share a name with the framework's. A missing collection counts as empty.

namespace Vantle.Extensions;

/// <summary>
/// A null array or an index outside the array is answered without an exception, and the array
/// passed in is left as it was.
/// </summary>
public static class ArrayExtensions
{
    /// <summary>
    /// For a null array the length is null and the comparison is false, so the fallback is
    /// returned. With three elements, index 2 gives the last one, while 3 and -1 give the fallback.
    /// </summary>
    public static T GetWithDefault<T>(this T[]? array, int index, T fallback) =>
        index >= 0 && index < array?.Length ? array[index] : fallback;

    /// <summary>
    /// The elements are copied into a new array on each call, so the caller has to keep the result.
    /// </summary>
    public static T[] Append<T>(this T[]? array, T element) => [.. array ?? [], element];

    public static T[] AppendEnumerable<T>(this T[]? array, IEnumerable<T> more) => [.. array ?? [], .. more];

    public static List<T> ToList<T>(this T[]? array) => [.. array ?? []];
}

public static class DictionaryExtensions
{
    /// <summary>
    /// The fallback stands in for a missing key only; a null stored under the key is returned as
    /// null.
    /// </summary>
    public static V GetDefault<K, V>(this IDictionary<K, V>? map, K key, V fallback) =>
        map is not null && map.TryGetValue(key, out var value) ? value : fallback;

    public static V? GetValue<K, V>(this IDictionary<K, V>? map, K key) => map.GetDefault(key, default!);
}

public static class ListExtensions
{
    /// <summary>
    /// Unlike the array version, this adds to the given list itself and returns it. A null list
    /// gets a new one, so keep the return value.
    /// </summary>
    public static List<T> Append<T>(this List<T>? list, IEnumerable<T> more)
    {
        (list ??= []).AddRange(more);
        return list;
    }
}

public static class IEnumerableExtensions
{
    public delegate bool JudgeDelegate<T>(T element);

    public delegate R SelectorDelegate<T, R>(T element);

    public delegate int CompareDelegate<T>(T first, T second);

    public delegate string ToStringDelegate<T>(T element);

    public static List<T> Select<T>(this IEnumerable<T>? items, JudgeDelegate<T>? judge) =>
        items.ToListEx().FindAll(item => judge?.Invoke(item) ?? true);

    /// <summary>
    /// Filtering comes first, so the selector is called only for elements that the judge accepts.
    /// </summary>
    public static List<R> Select<T, R>(
        this IEnumerable<T>? items,
        JudgeDelegate<T>? judge,
        SelectorDelegate<T, R> selector
    ) => Select(items, judge).ConvertAll(selector.Invoke);

    public static HashSet<T> ToHashSet<T>(this IEnumerable<T>? items) => [.. items ?? []];

    public static bool CheckContains<T>(this IEnumerable<T>? items, T element) => items.IndexOfEx(element) >= 0;

    public static List<T> ToListEx<T>(this IEnumerable<T>? items) => [.. items ?? []];

    public static T[] ToArrayEx<T>(this IEnumerable<T>? items) => [.. items ?? []];

    public static int IndexOfEx<T>(this IEnumerable<T>? items, T element) => items.ToListEx().IndexOf(element);

    /// <summary>
    /// For the name "ids" and the items 1 and 2 this gives "ids = {", a tab-indented line "1,",
    /// another "2,", and a closing "}".
    /// </summary>
    public static string ToStringEx<T>(this IEnumerable<T>? items, string name, ToStringDelegate<T>? toText = null) =>
        $"{name} = {{\n{string.Concat(items.ToListEx().ConvertAll(item => $"\t{toText?.Invoke(item) ?? item?.ToString()},\n"))}}}";
}
