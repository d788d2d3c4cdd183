namespace Lexhaven.Game.Home;

/// <summary>Opens the <see cref="SelectSlotUI"/> panel on a tapped place, and closes it on a tap beside one.</summary>
public sealed class HomeSesign : Component
{
    private const float Reach = 100;

    protected override void OnUpdate()
    {
        if (!InputUtils.OnPressed(0) || SelectSlotUI.Instance is not { } picker)
            return;
        if (Ui.IsPointerOver)
        {
            DebugUtil.Log("hit ui");
            return;
        }

        var hit = TouchBox.Cast(Camera.Main!.ScreenToRay(InputUtils.GetTouchPosition(0)), Reach, 1 << Layers.Furniture);
        if (hit?.Node.GetComponent<PositionSlots>() is { } position)
            picker.OnSelectingSlots(position);
        else if (picker.Showing)
            picker.HidePanel();
    }
}
