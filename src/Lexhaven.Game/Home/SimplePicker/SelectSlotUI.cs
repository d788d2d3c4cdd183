/*
 * Slides a panel of choices into view for the slot last handed to OnSelectingSlots, and passes the
 * index of a picked choice back to that slot. SelectingImage reaches it through the per-run
 * Instance, which OnCreated sets.
 */
namespace Lexhaven.Game.Home;

/// <summary>The panel that slides up with the choices for a <see cref="PositionSlots"/>.</summary>
public sealed class SelectSlotUI : Component
{
    private const float Travel = 80;
    private const float SlideSeconds = 0.5f;

    private static readonly PerRun<SelectSlotUI?> instance = new();

    private PositionSlots? m_CurrentPos;

    public static SelectSlotUI? Instance => instance.Value.OrNull();

    public bool Showing { get; private set; }

    public void OnSelectingSlots(PositionSlots position)
    {
        m_CurrentPos = position;
        // A panel that is already up only switches to the new slot, without sliding again.
        if (!Showing)
            ShowPanel();
    }

    public void OnSelectingImage(int index) => m_CurrentPos?.ChooseFurniture(index);

    public void SetSlots() { }

    public void ShowPanel() => Slide(shown: true);

    public void HidePanel() => Slide(shown: false);

    protected override void OnCreated() => instance.Value = this;

    private void Slide(bool shown)
    {
        var panel = Node["Panel"];
        var height = Ui.ScreenToWorld(new Vector2(0, shown ? Travel : -Travel)).Y;
        panel.MoveTo(panel.Position with { Y = height }, SlideSeconds);
        // Set as the slide starts, so it changes before the panel has arrived.
        Showing = shown;
    }
}
