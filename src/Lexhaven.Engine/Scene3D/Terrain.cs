namespace Lexhaven.Engine;

/// <summary>Marks a stretch of open ground. It never turns or scales with its node.</summary>
public sealed class Terrain : Listed<Terrain>
{
    /// <summary>How far it reaches from its node's position.</summary>
    public Vector3 Size { get; set; }

    public bool IsStatic { get; set; }

    public Bounds LocalBounds => new(Vector3.Zero, Size);
}
