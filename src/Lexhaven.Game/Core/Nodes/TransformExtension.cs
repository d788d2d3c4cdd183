namespace Lexhaven.Game.Core;

/// <summary>Moves and resets nodes; a missing node is ignored.</summary>
public static class TransformExtension
{
    /// <summary>The node keeps its pose in the world, unless it is reset.</summary>
    public static void ChangeParent(this Node? node, Node? parent, bool reset = false)
    {
        node.OrNull()?.SetParent(parent, keepWorldPose: !reset);
        if (reset)
            node.Reset();
    }

    /// <summary>Puts the node at its parent's origin, unturned and unscaled.</summary>
    public static void Reset(this Node? node)
    {
        if (!node)
            return;
        node.LocalScale = Vector3.One;
        node.LocalAngles = Vector3.Zero;
        node.LocalPosition = Vector3.Zero;
    }
}

/// <summary>Moves a node under another.</summary>
public static class NodeHierarchy
{
    public static void ChangeParent(Node node, Node parent, bool reset) => node.ChangeParent(parent, reset);

    public static void ChangeParent(Node node, Node parent, Vector3 localPosition)
    {
        node.ChangeParent(parent);
        node.LocalPosition = localPosition;
    }
}

/// <summary>Clones a node that may be missing.</summary>
public static class NodeInstantiate
{
    public static Node? Instantiate(Node? node) => node.OrNull()?.Clone();

    public static Node? Instantiate(Node? node, Vector3 localPosition, Quaternion localRotation)
    {
        var clone = Instantiate(node);
        clone?.LocalPosition = localPosition;
        clone?.LocalRotation = localRotation;
        return clone;
    }
}
