/*
 * Copies a node tree in two passes that share a map from each source object to its copy. The first
 * builds the nodes and blank components; the second fills in the components' data members, and by
 * then a reference to any node or component of the tree finds its copy. The result is a prototype
 * outside any scene, so no hook runs until a caller attaches it.
 */
using System.Collections;

namespace Lexhaven.Engine;

/// <summary>Copies a tree of nodes into a prototype, turning references within the tree towards the copy.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> sources = [];

    public static Node Copy(Node source)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(source, Node.Prototype(source.Name));
        foreach (var component in cloner.sources)
            cloner.CopyMembers(component, cloner.copies[component]);
        return copy;
    }

    private Node CopyTree(Node source, Node copy)
    {
        copies[source] = copy;
        copy.CopyPlacement(source);
        foreach (var component in source.Components)
        {
            copies[component] = copy.Add(component.GetType());
            sources.Add(component);
        }

        foreach (var child in source.Children)
            CopyTree(child, new Node(child.Name, copy));
        return copy;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in DataMember.Of(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source)));
        return copy;
    }

    /// <summary>
    /// The order of cases matters. The map comes before SceneObject, so a node inside the tree
    /// turns into its copy while one outside stays shared. Types without a public parameterless
    /// constructor are shared too, so arrays, which have none, are handled earlier. A plain object
    /// enters the map before its members are copied, which ends cycles.
    /// </summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null or ValueType or string or Asset => value,
            _ when copies.TryGetValue(value, out var copy) => copy,
            SceneObject => value,
            Array array => CopyArray(array),
            _ when value.GetType().GetConstructor([]) is null => value,
            IList list => CopyList(list),
            IDictionary map => CopyMap(map),
            IEnumerable => value,
            _ => CopyMembers(value, copies[value] = Blank(value)),
        };

    private Array CopyArray(Array source)
    {
        // Clone is shallow, and the pattern below matches only one-dimensional arrays of
        // references; an int[] is complete already.
        var copy = (Array)source.Clone();
        if (copy is object?[] items)
        {
            for (var i = 0; i < items.Length; i++)
                items[i] = CopyValue(items[i]);
        }

        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = Blank(source);
        foreach (var item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = Blank(source);
        foreach (DictionaryEntry entry in source)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private static T Blank<T>(T like)
        where T : class => (T)Activator.CreateInstance(like.GetType())!;
}
