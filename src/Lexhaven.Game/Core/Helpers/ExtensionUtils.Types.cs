/*
 * Finds types and attributes by reflection and deep-copies object graphs. DeepClone starts
 * CloneGraph with an empty table of copies keyed by reference; CloneGraph and CloneArray call each
 * other and enter each new object there before descending, which is what ends cycles and keeps
 * shared references shared.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lexhaven.Game.Core;

// Types, attributes and copies.
public static partial class ExtensionUtils
{
    /// <summary>
    /// Expects the name with its namespace and searches only assemblies already loaded; the first
    /// match wins.
    /// </summary>
    public static Type? GetTypeFromAssembly(string typeName) =>
        AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(typeName)).FirstOrDefault(type => type != null);

    /// <summary>
    /// Looks only in the assembly that declares T, and abstract classes and interfaces are
    /// included.
    /// </summary>
    public static List<Type> FindInheritorTypes<T>() =>
        [.. typeof(T).Assembly.GetTypes().Where(type => type != typeof(T) && type.IsAssignableTo(typeof(T)))];

    public static T? GetAttribute<T>(this Type type)
        where T : Attribute => type.GetAttributes<T>().FirstOrDefault();

    public static List<T> GetAttributes<T>(this Type type)
        where T : Attribute => [.. type.GetCustomAttributes<T>(inherit: true)];

    public static List<T>? EnumValues<T>() => typeof(T).IsEnum ? [.. Enum.GetValues(typeof(T)).Cast<T>()] : null;

    /// <summary>Copies a graph of plain data field by field, keeping its cycles and shared references.</summary>
    public static T? DeepClone<T>(this object? source) =>
        source == null ? default : (T)CloneGraph(source, new(ReferenceEqualityComparer.Instance))!;

    private static object? CloneGraph(object? source, Dictionary<object, object> copies)
    {
        // Comparers are kept: a hash table's layout belongs to the very comparer that built it.
        if (source is null or string or MemberInfo or Delegate or System.Collections.IEqualityComparer)
            return source;
        var type = source.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return source;
        if (copies.TryGetValue(source, out var known))
            return known;
        if (source is Array array)
            return CloneArray(array, copies);

        // No constructor runs, so types without a default one can be copied. The entry must exist
        // before the fields are visited, or a cycle would recurse without end.
        var copy = copies[source] = RuntimeHelpers.GetUninitializedObject(type);
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Climbs the base types because reflection does not return a base class's private fields
        // from the derived type.
        for (var level = type; level != null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(own))
                field.SetValue(copy, CloneGraph(field.GetValue(source), copies));
        }
        return copy;
    }

    private static Array CloneArray(Array source, Dictionary<object, object> copies)
    {
        // The shallow clone keeps element type and dimensions; the loop then replaces each element
        // with its copy.
        var copy = (Array)source.Clone();
        copies[source] = copy;
        var position = new int[source.Rank];
        for (var flat = 0; flat < source.Length; flat++)
        {
            // Turns the flat count into one index per dimension, the first running fastest: in a 2
            // by 3 array, 3 becomes [1, 1].
            for (int rank = 0, rest = flat; rank < source.Rank; rank++)
                (rest, position[rank]) = Math.DivRem(rest, source.GetLength(rank));
            copy.SetValue(CloneGraph(source.GetValue(position), copies), position);
        }
        return copy;
    }
}
