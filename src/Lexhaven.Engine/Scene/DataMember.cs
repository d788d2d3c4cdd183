/*
 * Finds by reflection the public instance fields and properties that can be both read and written,
 * caches them per type, and wraps each in a getter and setter that take the object as an argument.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lexhaven.Engine;

/// <summary>A public read/write field or property: the stuff of templates, clones and animation tracks.</summary>
public sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public;

    private static readonly ConcurrentDictionary<Type, DataMember[]> byType = new();

    public static IReadOnlyList<DataMember> Of(Type type) => byType.GetOrAdd(type, Discover);

    private static DataMember[] Discover(Type type)
    {
        var fields = type.GetFields(Visible)
            .Where(member => !member.IsInitOnly && IsData(member, member.FieldType))
            .Select(member => new DataMember(member.Name, member.FieldType, member.GetValue, member.SetValue));
        var properties = type.GetProperties(Visible)
            .Where(member => IsReadWrite(member) && IsData(member, member.PropertyType))
            .Select(member => new DataMember(member.Name, member.PropertyType, member.GetValue, member.SetValue));
        return [.. fields, .. properties];
    }

    /// <summary>
    /// GetProperties also returns a property with just one public accessor, so both are checked:
    /// Component.Node, whose setter is internal, drops out here. Indexers drop out because they
    /// need arguments.
    /// </summary>
    private static bool IsReadWrite(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters() is [];

    /// <summary>
    /// Delegates are left out, so a clone does not take over its source's callbacks.
    /// </summary>
    private static bool IsData(MemberInfo member, Type type) =>
        !type.IsAssignableTo(typeof(Delegate)) && !member.IsDefined(typeof(TransientAttribute));
}
