namespace Lexhaven.Game.Home;

/// <summary>Keeps its node where another one is.</summary>
public sealed class PositionFollower : Component
{
    public Node? reference;

    protected override void OnUpdate()
    {
        if (reference)
            Node.Position = reference.Position;
    }
}
