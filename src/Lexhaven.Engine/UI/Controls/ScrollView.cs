/*
 * Scrolls a content node by changing its Offset, which Range limits to the span where the content
 * still covers its parent. A drag sets the offset directly, while the wheel only adds to wheelDue.
 * At the end of the frame the view either measures the speed of a drag in progress or glides,
 * which spends Velocity and wheelDue and takes back any overshoot. Y grows upward, so scrolling
 * down raises Offset.Y, while scrolling right lowers Offset.X.
 */
namespace Lexhaven.Engine;

/// <summary>Moves a content node within its parent, the viewport, which should have a <see cref="Mask"/>.</summary>
public sealed class ScrollView : Control, IDragHandler, IWheelHandler
{
    private const float Friction = 2.6f;
    private const float SpringBack = 14;
    private const float OverscrollResistance = 0.4f;
    private const float WheelStep = 110;
    private const float RestSpeed = 8;

    private bool isDragged;
    private Vector2 grabbedAt;
    private Vector2 lastOffset;
    /// <summary>
    /// The distance that wheel turns have asked for and Glide has not yet moved.
    /// </summary>
    private Vector2 wheelDue;

    public Node? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    public Vector2 Velocity { get; private set; }

    /// <summary>How far it is scrolled, from (0, 0) at the content's top left to (1, 1) at its bottom right.</summary>
    [Transient]
    public Vector2 Progress
    {
        get
        {
            var range = Range();
            // Content no larger than the viewport has no travel, and the floor keeps the division
            // from being by zero.
            var travel = Vector2.Max(range.Size, new Vector2(1e-3f));
            return new Vector2(range.Max.X - Content!.Offset.X, Content.Offset.Y - range.Min.Y) / travel;
        }
        set
        {
            Ui.UpdateLayout();
            var range = Range();
            // X is flipped because the left end of the content lies at the greatest offset, not
            // the least.
            var offset = Vector2.Lerp(range.Min, range.Max, value with { X = 1 - value.X });
            Content!.Offset += (offset - Content.Offset) * Axes;
            Stop();
        }
    }

    bool IPointerHandler.TakesPointer => Content is not null && IsUsable;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Node Viewport => Content!.Parent!;

    public void Stop() => Velocity = wheelDue = Vector2.Zero;

    /// <summary>Scrolls at once, as little as will bring a node of the content into view.</summary>
    public void Reveal(Node item)
    {
        Ui.UpdateLayout();
        var box = item.Rect.Transform(Ui.ToScreen(item));
        var below = Vector2.Max(Viewport.Rect.Min - Ui.ScreenToLocal(Viewport, box.Min), Vector2.Zero);
        var above = Vector2.Min(Viewport.Rect.Max - Ui.ScreenToLocal(Viewport, box.Max), Vector2.Zero);
        // An item 30 below the viewport's bottom edge gives +30 and raises the content by that
        // much; one past the top gives a negative push.
        Content!.Offset += (below + above) * Axes;
        Content.Offset -= Overshoot();
        Stop();
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        (isDragged, lastOffset) = (true, Content!.Offset);
        // OnDrag shows only 0.4 of a pull past the end, so content caught while 40 past it counts
        // as pulled by 100. Without this it would jump on the first drag event.
        var unresisted = Content.Offset + Overshoot() * (1 / OverscrollResistance - 1);
        grabbedAt = unresisted - Ui.ScreenToLocal(Viewport, pointer.Start) * Axes;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        Content!.Offset = grabbedAt + Ui.ScreenToLocal(Viewport, pointer.Position) * Axes;
        Content.Offset -= Overshoot() * (Elastic ? 1 - OverscrollResistance : 1);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => isDragged = false;

    void IWheelHandler.OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        // The wheel moves one axis only, the vertical one if both are enabled.
        wheelDue += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * Axes * notches * WheelStep;
    }

    protected override void OnDisable()
    {
        isDragged = false;
        Stop();
    }

    protected override void OnEndOfFrame()
    {
        // MeasureFlick divides by the frame time, so a frame of no length is skipped.
        if (!Content || Time.RealDelta <= 0)
            return;
        if (isDragged)
            MeasureFlick(Time.RealDelta);
        else
            Glide(Math.Min(Time.RealDelta, 0.1f));

        lastOffset = Content.Offset;
    }

    private void MeasureFlick(float seconds)
    {
        // The speed is a running average that takes in about 28% of the newest frame at 60 frames
        // a second, so holding still before release lets it die away.
        if (Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content!.Offset - lastOffset) / seconds, 1 - MathF.Exp(-20 * seconds));
    }

    private void Glide(float seconds)
    {
        // A finger laid on a moving list holds it.
        if (Input.PointerPressed && Ui.ScreenRect(Node).Contains(Input.Pointer))
            Stop();

        var pull = 1 - MathF.Exp(-SpringBack * seconds);
        // The last unit is spent whole; shrinking by a share each frame would never bring wheelDue
        // to zero.
        var turned = wheelDue.Length() < 1 ? wheelDue : wheelDue * pull;
        wheelDue -= turned;
        Content!.Offset += Velocity * seconds + turned;

        var overshoot = Overshoot();
        // Only a drag or a flick eases back past an end. While the wheel is moving the content it
        // stops dead there.
        var eases = Elastic && turned == Vector2.Zero && overshoot.Length() > 0.5f;
        Content.Offset -= eases ? overshoot * pull : overshoot;
        // Past an end the speed decays at 28 a second instead of 2.6, so a flick soon gives way to
        // the spring.
        Velocity *= MathF.Exp(-(overshoot == Vector2.Zero ? Friction : 2 * SpringBack) * seconds);
        if (Velocity.Length() < RestSpeed)
            Velocity = Vector2.Zero;
    }

    /// <summary>How far the content is past its ends.</summary>
    private Vector2 Overshoot()
    {
        var range = Range();
        var overshoot = (Content!.Offset - Vector2.Clamp(Content.Offset, range.Min, range.Max)) * Axes;
        return overshoot.Length() < 0.01f ? Vector2.Zero : overshoot;
    }

    /// <summary>The offsets at which the content covers the viewport. Content too small for that rests by its pivot.</summary>
    private Rect Range()
    {
        var view = Viewport.Rect;
        // Smaller content is treated as if it were as large as the viewport, which makes both
        // limits equal.
        var size = Vector2.Max(Content!.Size * Content.LocalScale.XY(), view.Size);
        // Taking Offset out of the position keeps the limits still while the content scrolls.
        // Content 1000 high in a viewport of 400 gets limits 600 apart.
        var leastCorner = Content.LocalPosition.XY() - Content.Offset - size * Content.Pivot;
        var greatest = view.Min - leastCorner;
        return new Rect(greatest - (size - view.Size), greatest);
    }
}
