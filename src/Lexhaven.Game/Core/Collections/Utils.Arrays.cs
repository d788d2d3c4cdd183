/*
 * Treats a null array as empty, so a search then finds nothing (default or -1), and adding returns
 * a new array, leaving the given one unchanged.
 */
namespace KorvelSDK;

// Array operations that accept a missing array.
public static partial class Utils
{
    public static T? ArrayFind<T>(T[]? array, Predicate<T> condition) => Array.Find(array ?? [], condition);

    public static int ArrayFindIndex<T>(T[]? array, Predicate<T> condition) => Array.FindIndex(array ?? [], condition);

    public static T[] ArrayAdd<T>(T[]? array, T item) => [.. array ?? [], item];

    public static string ArrayToString<T>(T[]? array) => string.Join<T>(',', array ?? []);
}
