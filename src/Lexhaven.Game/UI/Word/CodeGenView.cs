namespace Lexhaven.Game.UI;

/// <summary>The base of a view that looks its own nodes up.</summary>
public abstract class CodeGenView
{
    public Node? gameObject;
    public Node? transform;

    public abstract void FindChildren(Node root, bool resetPosition);
}
