namespace Lexhaven.Engine;

/// <summary>A progress bar or, given a handle, a slider that the player drags from left to right.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    // Kept unclamped, so that the value and its limits can be set in any order.
    private float wanted;

    public event Action<float>? Changed;

    /// <summary>Stretched over the done part of its parent; an image in filled mode is filled instead.</summary>
    public Node? Fill { get; set; }

    /// <summary>Moved across its parent.</summary>
    public Node? Handle { get; set; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get => Math.Max(Min, Math.Min(wanted, Max));
        set
        {
            var before = Value;
            wanted = float.IsNaN(value) ? Min : value;
            if (IsLive)
                ShowValue();
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    bool IPointerHandler.TakesPointer => Handle is not null && IsUsable;

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnEnable() => ShowValue();

    protected override void OnLateUpdate() => ShowValue();

    private void Follow(PointerEvent pointer)
    {
        var track = Handle!.Parent!;
        Value = float.Lerp(Min, Max, (Ui.ScreenToLocal(track, pointer.Position).X - track.Rect.Min.X) / track.Size.X);
    }

    private void ShowValue()
    {
        if (Handle is not null)
            Anchor(Handle, Fraction, Fraction);
        if (Fill is null)
            return;

        var image = Fill.GetComponent<Image>();
        if (image is { Mode: ImageMode.Filled })
        {
            image.FillAmount = Fraction;
            return;
        }

        // A rounded bar is never shorter than its two caps, nor than its inset, so that a little progress shows.
        var caps = image?.Sprite is { Border: var border } ? (border.X + border.Z) * image.BorderScale : 0;
        var least = Math.Clamp((caps - Fill.SizeOffset.X) / Math.Max(Fill.Parent!.Size.X, 1), 0, 1);
        Anchor(Fill, 0, Fraction > 0 ? float.Lerp(least, 1, Fraction) : 0);
    }

    private static void Anchor(Node node, float left, float right)
    {
        node.AnchorMin = node.AnchorMin with { X = left };
        node.AnchorMax = node.AnchorMax with { X = right };
    }
}
