namespace Lexhaven.Game.Home;

/// <summary>Keeps a bubble on its slot, however the camera moves and the screen changes.</summary>
public sealed class SlotFollower : Component
{
    public Node? Slot { get; set; }

    protected override void OnLateUpdate()
    {
        if (Slot && Camera.Main is { } camera)
            Node.Position = Ui.ScreenToWorld(camera.WorldToScreen(Slot.Position).XY());
    }
}
