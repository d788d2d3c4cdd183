/*
 * Resolves the names written in templates to component classes and their data members by
 * reflection. Find looks up the last part of a dotted name, then compares the whole name with the
 * end of the class's full name, so "Ui.Door" matches "Game.Ui.Door" but not "Game.OldUi.Door".
 * Nested classes are written with a dot as well. Exactly one class must remain, and it needs a
 * constructor without parameters.
 */
using System.Reflection;

namespace Lexhaven.Content;

/// <summary>The component classes of some assemblies, by name.</summary>
public sealed class ComponentTypes(params string[] assemblies)
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The assemblies are loaded on the first lookup, not on construction. A lookup gives an empty
    /// sequence for an unknown name, which lets Find report it in the source.
    /// </summary>
    private readonly Lazy<ILookup<string, Type>> byName = new(() =>
        assemblies
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type =>
                type is { IsAbstract: false, IsGenericType: false } && type.IsAssignableTo(typeof(Component))
            )
            .ToLookup(type => type.Name)
    );

    /// <summary>The class of a name, which may carry the end of its namespace where two classes share it.</summary>
    public Type Find(string name, SourcePosition at) =>
        byName
            .Value[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => $".{type.FullName}".Replace('+', '.').EndsWith($".{name}"))
            .ToList() switch
        {
            [var type] when type.GetConstructor(AnyInstance, []) is not null => type,
            [_] => throw at.Error($"{name} needs a constructor without parameters."),
            [] => throw at.Error($"There is no component '{name}'. (A child node is written '/{name}'.)"),
            var types => throw at.Error($"'{name}' could be {string.Join(" or ", types)}."),
        };

    public bool AnyHasMethod(string name) =>
        byName.Value.SelectMany(types => types).Any(type => type.GetMethod(name, AnyInstance, []) is not null);

    /// <summary>A data member by its name in any letter case.</summary>
    public static DataMember Member(Type type, string name, SourcePosition at)
    {
        // An exact match goes first, so that members differing only in letter case can both be
        // reached.
        var members = DataMember.Of(type);
        return members.FirstOrDefault(member => member.Name == name)
            ?? members.FirstOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw at.Error(
                $"{type.Name} has no member '{name}'; it has: {string.Join(", ", members.Select(member => member.Name))}."
            );
    }
}
