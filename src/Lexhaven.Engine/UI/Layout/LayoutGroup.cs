using System.Runtime.CompilerServices;

namespace Lexhaven.Engine;

/// <summary>A layout of a node's active children.</summary>
public abstract class LayoutGroup : Layout, IPreferredSize
{
    /// <summary>The left, top, right and bottom margins.</summary>
    public Vector4 Padding { get; set; }

    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>The room that the children took, with the padding, when they were last placed.</summary>
    public Vector2 PreferredSize { get; private set; }

    protected List<(Node Node, float Flex)> Items { get; } = [];

    private Vector2 PaddingSize => new(Padding.X + Padding.Z, Padding.Y + Padding.W);

    protected sealed override int HashInputs()
    {
        Items.Clear();
        var hash = HashCode.Combine(HashSettings(), Padding, Align, Hash(Node.Size));
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            var item = child.GetComponent<LayoutItem>();
            if (!child.Active || item is { Ignore: true })
                continue;
            Items.Add((child, item?.Flex ?? 0));
            hash = HashCode.Combine(hash, RuntimeHelpers.GetHashCode(child), Hash(child.Size), Items[^1].Flex);
        }
        return hash;
    }

    protected sealed override void Apply() => PreferredSize = Arrange(Node.Size - PaddingSize) + PaddingSize;

    protected abstract int HashSettings();

    /// <summary>Places the items in the room inside the padding, and gives the size that they need.</summary>
    protected abstract Vector2 Arrange(Vector2 room);

    /// <summary>Puts a child's top left corner so far right of, and below, that of the room.</summary>
    protected void Place(Node child, Vector2 offset, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeOffset = size;
        var bottomLeft = new Vector2(Padding.X + offset.X, -(Padding.Y + offset.Y + size.Y));
        child.Offset = bottomLeft + size * child.Pivot;
    }
}
