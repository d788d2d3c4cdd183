/*
 * Writes an expanded tree as one binary asset: the component class names, the nested nodes, then
 * the members of the components. Write first turns in-place animator states into separate assets,
 * since that sets a member WriteTree must store. References between nodes are stored as positions
 * in the flat node list, so the tree must not change once Write has begun. WriteAsset gathers the
 * assets the template needs along the way.
 */
namespace Lexhaven.Content;

/// <summary>Stores a tree of drafts, checking every value against the member that it is meant for.</summary>
internal sealed class TemplateWriter(TemplateStage stage, CatalogEntry entry)
{
    private readonly HashSet<AssetRef> needs = [];
    private List<NodeDraft> nodes = [];
    private BinaryWriter writer = BinaryWriter.Null;

    public CompiledAsset Write(NodeDraft root)
    {
        // Parents come before their children, depth first, the same order in which WriteNode
        // stores them. Stored node indices rely on this match.
        nodes = [.. root.SelfAndDescendants()];
        foreach (var node in nodes)
            stage.Build.Guard(() => StoreAnimations(node));
        return CompiledAsset.Of<Template>(entry.Asset.Name, WriteTree) with { Needs = needs };
    }

    /// <summary>States written in place become an animation set of their own, beside the template.</summary>
    private void StoreAnimations(NodeDraft node)
    {
        // An animator that merely names a controller is stored like any other component.
        if (node.Component(typeof(Animator)) is not { States.Count: > 0 } animator)
            return;
        // The node's index keeps the names apart: the fourth node of "door" gets "door#3".
        var name = $"{entry.Asset.Name}#{nodes.IndexOf(node)}";
        var set = new AnimationCompiler(stage, entry.Folder, node).Compile(name, animator.States.Values);
        stage.Build.Assets.Add(entry.Folder, set, entry.Origin);
        // From here on the set is an ordinary asset reference. Its scope uses the template's own
        // folder, where the set was just added, even if the states came from a piece in another
        // folder.
        animator.Members[nameof(Animator.Controller)] = (new Yaml(entry.Origin, name), new Scope(node, entry.Folder));
    }

    private void WriteTree(BinaryWriter output)
    {
        writer = output;
        // Nodes refer to their components' classes by index in this list, so a class used many
        // times is named once.
        var types = nodes.SelectMany(node => node.Components).Select(component => component.Type).Distinct().ToList();
        writer.WriteList(types, type => writer.Write($"{type.FullName}, {type.Assembly.GetName().Name}"));
        WriteNode(nodes[0], types);
        // The member lists do not say which component they belong to; they follow the order of the
        // nodes and of their components above.
        foreach (var node in nodes)
        foreach (var component in node.Components)
        {
            writer.WriteList(
                component.Members,
                member =>
                    WriteMember(component.Type, member.Key, member.Value.Value, new Site(node, member.Value.Scope))
            );
        }
    }

    private void WriteNode(NodeDraft node, List<Type> types)
    {
        writer.Write(node.Name);
        stage.Build.Guard(() => NodePose.Write(writer, node, NaturalSize(node)));
        writer.WriteList(node.Components, component => writer.Write(types.IndexOf(component.Type)));
        writer.WriteList(node.Children, child => WriteNode(child, types));
    }

    /// <summary>
    /// An image without a written size takes that of its sprite, found from the folder where the
    /// sprite was written. Without a sprite the natural size is zero.
    /// </summary>
    private Vector2 NaturalSize(NodeDraft node) =>
        node.Component(typeof(Image))?.Members.GetValueOrDefault(nameof(Image.Sprite))
            is ({ IsEmpty: false } path, { } scope)
            ? Sheet.SizeOf(stage.FindAsset(typeof(Sprite), path, scope.Folder).Asset)
            : default;

    private void WriteMember(Type owner, string name, Yaml value, Site site) =>
        stage.Build.Guard(() =>
        {
            var member = ComponentTypes.Member(owner, name, value.Position);
            writer.Write(member.Name);
            WriteValue(member.Type, value, site);
        });

    private void WriteValue(Type declared, Yaml value, Site site)
    {
        // Empty stands for null where the member can hold null. For a plain value type the empty
        // value goes on to the conversion below. The flag precedes list items and nested members
        // as well.
        var isAbsent = value.IsEmpty && (!declared.IsValueType || Nullable.GetUnderlyingType(declared) is not null);
        writer.Write(!isAbsent);
        if (isAbsent)
            return;

        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // csharpier-ignore
        switch (ValueShapes.Of(type))
        {
            case ValueShape.Text: writer.Write(value.Text); break;
            case ValueShape.Flag: writer.Write(value.Bool); break;
            // Numbers share one stored form, a double, whatever the member's numeric type.
            // Integers are still read as integers first.
            case ValueShape.Number: writer.Write(NumberOf(type, value)); break;
            case ValueShape.Choice: writer.Write(Convert.ToInt32(value.Choice(type))); break;
            case ValueShape.Vector2: writer.WriteFloats(value.Spread(2)); break;
            case ValueShape.Vector3: writer.WriteVector(value.IsScalar ? value.Factors() : value.Point()); break;
            case ValueShape.Vector4: writer.WriteFloats(value.Spread(4)); break;
            case ValueShape.Color: writer.WriteVector(stage.Skin.ColorOf(value).ToVector()); break;
            case ValueShape.Node or ValueShape.Component: writer.Write(IndexOf(type, value, site)); break;
            case ValueShape.Asset: WriteAsset(type, value, site); break;
            case ValueShape.List: WriteItems(ValueShapes.ItemTypeOf(type)!, value, site); break;
            default: WriteMembers(type, value, site); break;
        }
    }

    private static double NumberOf(Type type, Yaml value) =>
        type == typeof(float) || type == typeof(double) ? (double)value.Float : value.Int;

    /// <summary>
    /// "/Title" starts at the root of the scope, which inside a piece is the node that uses it;
    /// "Title" or "../Title" starts at the node that holds the component.
    /// </summary>
    private int IndexOf(Type type, Yaml path, Site site)
    {
        var from = path.Text.StartsWith('/') ? site.Scope.Root : site.Node;
        var target = from.Find(path.Text) ?? throw path.Error($"There is no node '{path.Text}' from '{from.Name}'.");
        // A reference to a component is also stored as its node's index, so the node must have a
        // component of that class or one derived from it.
        if (type != typeof(Node) && target.Component(type) is null)
            throw path.Error($"The node '{path.Text}' has no {type.Name}.");
        return nodes.IndexOf(target);
    }

    private void WriteAsset(Type type, Yaml path, Site site)
    {
        var location = stage.FindAsset(type, path, site.Scope.Folder).Location;
        // Links take in templates alone, for the search for loops, whereas needs covers every kind
        // of asset and keeps one entry per location.
        if (type == typeof(Template))
            stage.Links.Add(entry.Location, location, path);
        needs.Add(location);
        location.Write(writer);
    }

    private void WriteItems(Type itemType, Yaml list, Site site) =>
        writer.WriteList(list.Items, item => WriteValue(itemType, item, site));

    private void WriteMembers(Type type, Yaml map, Site site)
    {
        // A class needs a public constructor without parameters; a struct can be created without
        // one.
        if (!type.IsValueType && type.GetConstructor([]) is null)
            throw map.Error($"A {type.Name} cannot be written in a template.");
        writer.WriteList(map.Pairs, pair => WriteMember(type, pair.Key.Text, pair.Value, site));
    }

    /// <summary>The node that a value belongs to, and where the value was written.</summary>
    private sealed record Site(NodeDraft Node, Scope Scope);
}
