namespace Lexhaven.Engine;

/// <summary>What a <see cref="Track"/> changes on its node.</summary>
public enum TrackKind
{
    /// <summary>The node's <see cref="Node.Placement"/>.</summary>
    At,

    /// <summary>Added to the placement that the node has at rest.</summary>
    Move,
    Rotation,

    /// <summary>Added to the rotation that the node has at rest.</summary>
    Turn,

    /// <summary>A factor on the scale that the node has at rest.</summary>
    Scale,
    Size,

    /// <summary>Of the node and all under it.</summary>
    Opacity,
    Color,
    Active,
    Sprite,

    /// <summary>A float member of one of the node's components.</summary>
    Member,
}
