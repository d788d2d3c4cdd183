namespace Lexhaven.Game.Core;

/// <summary>Copies that stand in for a node in another layer of the screen.</summary>
public static class NodeCopies
{
    /// <summary>A copy under another parent, exactly over the original and without its click handlers.</summary>
    public static Node CloneInPlace(this Node node, Node parent)
    {
        var copy = node.Clone(parent);
        copy.Position = node.Position;
        return copy;
    }
}
