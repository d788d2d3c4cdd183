/*
 * Turns an asset's bytes into a prototype node tree, in two passes over one forward-only stream.
 * ReadTree takes the type table, lets ReadNode recurse through the whole tree, and then has
 * ReadMembers fill the components in the order in which their nodes were read. ReadValue,
 * ReadItems and ReadMembers call one another for nested values. A read too many or too few shifts
 * everything after it, so the order of reads is the format.
 */
using System.Globalization;

namespace Lexhaven.Engine;

/// <summary>
/// Builds a prototype from a stored template: first the tree with its bare components, then their members, which
/// may point anywhere in the tree. A value carries no tag; its member's type says how to read it.
/// </summary>
internal sealed class TemplateReader(AssetData data, BinaryReader reader)
{
    /// <summary>
    /// Parents come before their children, and stored references are indexes into this list. A root
    /// with children A and B, where A has a child C, gives root 0, A 1, C 2 and B 3.
    /// </summary>
    private readonly List<Node> nodes = [];

    public static Node Read(AssetData data)
    {
        using var reader = data.Reader();
        return new TemplateReader(data, reader).ReadTree();
    }

    private Node ReadTree()
    {
        // Nodes give each component's type as an index into this list, so it has to be read before
        // the first node.
        var types = reader.ReadList(() => Type.GetType(reader.ReadString(), throwOnError: true)!);
        var root = ReadNode(Node.Prototype(reader.ReadString()), types);
        foreach (var component in nodes.SelectMany(node => node.Components))
            ReadMembers(component);
        return root;
    }

    private Node ReadNode(Node node, List<Type> types)
    {
        nodes.Add(node);
        node.Active = reader.ReadBoolean();
        node.Layer = reader.ReadInt32();
        node.AnchorMin = reader.ReadVector2();
        node.AnchorMax = reader.ReadVector2();
        node.Pivot = reader.ReadVector2();
        node.SizeOffset = reader.ReadVector2();
        node.Placement = reader.ReadVector3();
        node.LocalAngles = reader.ReadVector3();
        node.LocalScale = reader.ReadVector3();
        reader.ReadList(() => node.Add(types[reader.ReadInt32()]));
        reader.ReadList(() => ReadNode(new Node(reader.ReadString(), node), types));
        return node;
    }

    /// <summary>
    /// A stored name that the type lacks makes First throw, which Bundle reports as an
    /// AssetReadException. A struct arrives boxed, and that same box is filled and returned.
    /// </summary>
    private object ReadMembers(object owner)
    {
        var members = DataMember.Of(owner.GetType());
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
        {
            var name = reader.ReadString();
            var member = members.First(each => each.Name == name);
            member.Set(owner, ReadValue(member.Type));
        }

        return owner;
    }

    /// <summary>
    /// The first arm reads a presence flag ahead of every shape, so a null is that flag alone and
    /// no later arm reads anything.
    /// </summary>
    private object? ReadValue(Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        return ValueShapes.Of(type) switch
        {
            _ when !reader.ReadBoolean() => null,
            ValueShape.Text => reader.ReadString(),
            ValueShape.Flag => reader.ReadBoolean(),
            ValueShape.Number => Convert.ChangeType(reader.ReadDouble(), type, CultureInfo.InvariantCulture),
            ValueShape.Choice => Enum.ToObject(type, reader.ReadInt32()),
            ValueShape.Vector2 => reader.ReadVector2(),
            ValueShape.Vector3 => reader.ReadVector3(),
            ValueShape.Vector4 => reader.ReadVector4(),
            ValueShape.Color => reader.ReadVector4().ToColor(),
            ValueShape.Node => nodes[reader.ReadInt32()],
            ValueShape.Component => nodes[reader.ReadInt32()].Components.First(type.IsInstanceOfType),
            ValueShape.Asset => data.Follow(type, AssetRef.Read(reader)),
            ValueShape.List => ReadItems(type),
            _ => ReadMembers(Activator.CreateInstance(type)!),
        };
    }

    private object ReadItems(Type type)
    {
        var itemType = ValueShapes.ItemTypeOf(type)!;
        var items = Array.CreateInstance(itemType, reader.Read7BitEncodedInt());
        for (var i = 0; i < items.Length; i++)
            items.SetValue(ReadValue(itemType), i);
        // An array suits an array member or a list interface as it is. A List is constructed from
        // it, and the brackets pass the array as one argument.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }
}
