namespace Lexhaven.Game.Home;

/// <summary>One choice on the <see cref="SelectSlotUI"/> panel.</summary>
public sealed class SelectingImage : Component, IClickHandler
{
    public int m_ImageIndex { get; set; }

    public void OnClick(PointerEvent pointer)
    {
        SelectSlotUI.Instance?.OnSelectingImage(m_ImageIndex);
        DebugUtil.Log(Node.Name);
    }
}
