namespace Lexhaven.Engine;

/// <summary>
/// A control that sinks and darkens under the finger, springs back, and turns to stone when disabled. All of that
/// happens as it is drawn, so it never fights an animation of the same node.
/// </summary>
public abstract class Pressable : Control, IPressHandler, IClickHandler
{
    private const float Stiffness = 1100;
    private const float Damping = 30;
    private const float SpringStep = 1f / 240;

    private bool isHeld;
    private float depth;
    private float speed;

    public float PressedScale { get; set; } = 0.96f;

    /// <summary>How far it moves down.</summary>
    public float PressedSink { get; set; } = 4;

    public float PressedBrightness { get; set; } = 0.86f;

    public bool StoneWhenDisabled { get; set; } = true;

    /// <summary>Switch off for a mere catcher of taps, such as the shade behind a window.</summary>
    public bool Animated { get; set; } = true;

    void IPressHandler.OnPress(PointerEvent pointer) => isHeld = IsUsable && Animated;

    void IPressHandler.OnRelease(PointerEvent pointer) => isHeld = false;

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    /// <summary>Acts as a tap on it does.</summary>
    public void Click()
    {
        if (IsUsable)
            OnClicked();
    }

    internal void ApplyLook(ref Visual state)
    {
        state.IsStone |= !Interactable && StoneWhenDisabled && Animated;
        if (depth == 0)
            return;

        var brightness = float.Lerp(1, PressedBrightness, Math.Clamp(depth, 0, 1));
        var centre = Ui.LocalToScreen(Node, Node.Rect.Center);
        var sunk = Ui.LocalToScreen(Node, Node.Rect.Center - Vector2.UnitY * PressedSink * depth);
        state.Tint *= new Color(brightness, brightness, brightness);
        state.Motion =
            Matrix3x2.CreateScale(float.Lerp(1, PressedScale, depth), centre)
            * Matrix3x2.CreateTranslation(sunk - centre)
            * state.Motion;
    }

    protected abstract void OnClicked();

    protected override void OnUpdate()
    {
        var rest = isHeld ? 1 : 0;
        if (Math.Abs(depth - rest) + Math.Abs(speed) < 0.02f)
        {
            (depth, speed) = (rest, 0);
            return;
        }

        for (var left = Math.Min(Time.RealDelta, 0.25f); left > 0; left -= SpringStep)
        {
            speed += ((rest - depth) * Stiffness - speed * Damping) * SpringStep;
            depth += speed * SpringStep;
        }
    }

    protected override void OnDisable() => (isHeld, depth, speed) = (false, 0, 0);
}
