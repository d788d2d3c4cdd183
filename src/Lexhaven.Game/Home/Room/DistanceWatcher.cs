namespace Lexhaven.Game.Home;

/// <summary>Switches its node off once another comes close, or is gone.</summary>
public sealed class DistanceWatcher : Component
{
    private const float NearSquared = 2;

    public Node? reference { get; set; }

    protected override void OnUpdate()
    {
        if (!reference || Vector3.DistanceSquared(reference.Position, Node.Position) < NearSquared)
            Node.Active = false;
    }
}
