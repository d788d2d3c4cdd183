namespace Lexhaven.Game.Home;

/// <summary>How a piece of furniture stands when it is put on a <see cref="PositionSlots"/>.</summary>
public sealed class Furniture : Component
{
    public Vector3 m_Offset { get; set; }

    /// <summary>Its angles in the world.</summary>
    public Vector3 m_Rotation { get; set; }
}
