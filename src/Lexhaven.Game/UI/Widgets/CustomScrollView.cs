/*
 * Moves its own node by the pointer's vertical travel, read anew in each update. A press records
 * the starting point, each held frame adds the distance since the last one, and a release springs
 * the node back if it went too far. The limits come from the height of the nearest canvas above,
 * less the offsets given to SetOffset.
 */
namespace Lexhaven.Game.UI;

/// <summary>A tall area that follows the pointer up and down, and springs back when pulled past its ends.</summary>
public sealed class CustomScrollView : Component, IDragHandler
{
    private const float Slack = 50;
    private const float SpringSeconds = 0.3f;

    public float Offset;

    private Canvas? m_Canvas;
    private Vector2 m_Pos;
    private float m_TopOffset;
    private float m_BottomOffset;
    private bool m_ShowingWaiting;

    public enum TouchStatus
    {
        Idle,
        Touching,
        Moving,
    }

    public TouchStatus m_TouchStatus { get; private set; }

    private float Y => Node.LocalPosition.Y;
    /// <summary>
    /// With a canvas 1000 high, no offsets and a SizeOffset.Y of 1600, the limits are 500 and 1100.
    /// Dragging then works while Y lies between 450 and 1150.
    /// </summary>
    private float LowestY => GetContainerHeight() / 2;
    private float HighestY => Node.SizeOffset.Y - LowestY;

    public void SetOffset(float top, float bottom) => (m_TopOffset, m_BottomOffset) = (top, bottom);

    /// <summary>
    /// While waiting is shown, OnUpdate ignores the pointer, so the status is reset here rather
    /// than by a release.
    /// </summary>
    public void SetShowing(bool showWaiting) => (m_ShowingWaiting, m_TouchStatus) = (showWaiting, TouchStatus.Idle);

    public float GetContainerHeight() => (m_Canvas?.Node.Size.Y ?? 0) - m_TopOffset - m_BottomOffset;

    public static Canvas? GetNearestCanvas(Node node) => node.Parent?.GetComponentAbove<Canvas>();

    public void OnResume()
    {
        if (Y < LowestY - Slack)
            SpringTo(LowestY);
        m_TouchStatus = TouchStatus.Idle;
    }

    public void OnHeld()
    {
        // Past the slack the node stops following, and OnReleased brings it back.
        if (m_Canvas is null || Y <= LowestY - Slack || Y >= HighestY + Slack)
            return;

        Node.Offset += new Vector2(0, Input.Pointer.Y - m_Pos.Y);
        // Moved along each time, so that the next frame adds only its own travel and not the whole
        // drag again.
        m_Pos = Input.Pointer;
        DebugUtil.Log("local Y:" + Y);
    }

    public void OnReleased()
    {
        if (Y < LowestY - Slack)
            SpringTo(LowestY);
        else if (Y > HighestY + Slack)
            SpringTo(HighestY);
    }

    // It reads the pointer itself, and takes drags only so that they go no further.
    void IDragHandler.OnDrag(PointerEvent pointer) { }

    /// <summary>
    /// Until the canvas is found, OnHeld does nothing.
    /// </summary>
    protected override void OnFirstFrame() => After(Wait.EndOfFrame, () => m_Canvas = GetNearestCanvas(Node));

    protected override void OnUpdate()
    {
        if (m_ShowingWaiting)
            return;

        // Tested before the held state, so that m_Pos starts at this touch and not at the end of
        // the last one.
        if (Input.PointerPressed)
        {
            (m_TouchStatus, m_Pos) = (TouchStatus.Touching, Input.Pointer);
        }
        else if (Input.IsPointerDown)
        {
            m_TouchStatus = TouchStatus.Moving;
            OnHeld();
        }
        else if (Input.PointerReleased)
        {
            m_TouchStatus = TouchStatus.Idle;
            OnReleased();
        }
    }

    private void SpringTo(float y) => Node.MoveLocalTo(Node.LocalPosition with { Y = y }, SpringSeconds);
}
