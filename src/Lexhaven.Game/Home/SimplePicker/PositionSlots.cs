namespace Lexhaven.Game.Home;

/// <summary>A place that holds one of several pieces of furniture, with no price and no saving.</summary>
public sealed class PositionSlots : Component
{
    public const int NOTHING = -1;

    public Furniture[] m_Slots { get; set; } = [];

    /// <summary>Shown while the place is empty.</summary>
    public Node? m_TipPlane { get; set; }

    public Node? m_CurrentObj { get; private set; }
    public int m_CurrentIndex { get; private set; } = NOTHING;

    public void ChooseFurniture(int index)
    {
        if (index == m_CurrentIndex)
            return;

        m_CurrentObj?.Destroy();
        m_CurrentObj = index == NOTHING ? null : Place(m_Slots[index]);
        m_CurrentIndex = index;
        m_TipPlane?.Active = index == NOTHING;
    }

    private Node Place(Furniture furniture)
    {
        var placed = furniture.Node.Clone(Node);
        placed.LocalPosition = furniture.m_Offset;
        placed.Rotation = Angles.ToRotation(furniture.m_Rotation);
        return placed;
    }
}
