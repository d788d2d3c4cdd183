/*
 * Press looks up one handler each for press, click and drag, and these stay the targets until
 * Release, wherever the pointer goes. Update runs once a frame, since it reads that frame's input
 * and movement. A gesture ends as a click or as a drag, not both.
 */
namespace Lexhaven.Engine;

/// <summary>Turns the pointer's state into presses, clicks and drags on whatever it hits.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 10;

    private Vector2 start;
    private IPressHandler? pressed;
    private IClickHandler? clicked;
    private IDragHandler? dragged;
    private bool isDragging;

    private PointerEvent Now => new(Input.Pointer, Input.PointerDelta, start);

    public void Update()
    {
        // Press and release are tested separately, so a tap that begins and ends within one frame
        // still clicks.
        if (Input.PointerPressed)
            Press();
        else if (dragged is not null && Input.PointerDelta != Vector2.Zero)
            Drag();

        if (Input.PointerReleased)
            Release();
        if (Input.Wheel != 0)
            Send(Find<IWheelHandler>(Ui.HitTest(Input.Pointer)), static (handler, _) => handler.OnWheel(Input.Wheel));
    }

    private void Press()
    {
        start = Input.Pointer;
        var hit = Ui.HitTest(start);
        (pressed, clicked, dragged) = (Find<IPressHandler>(hit), Find<IClickHandler>(hit), Find<IDragHandler>(hit));
        // Pressing the focused control itself keeps its focus.
        if (Ui.Focus is { } focus && focus != pressed)
            Log.Guard(focus.Unfocus);
        Send(pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    private void Drag()
    {
        if (!isDragging)
        {
            // Measured from the start, not summed: (6, 8) away is exactly 10 and begins the drag.
            if (Vector2.Distance(Input.Pointer, start) < DragThreshold)
                return;
            (isDragging, clicked) = (true, null);
            // A press handler on the drag handler's own node stays pressed until release; one on
            // another node is let go now.
            if ((pressed as Component)?.Node != ((Component)dragged!).Node)
                EndPress();
            Send(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        Send(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Release()
    {
        // Does nothing if the drag already ended the press, because pressed is then null.
        EndPress();
        if (isDragging)
            Send(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        else if (clicked is not null && clicked == Find<IClickHandler>(Ui.HitTest(Input.Pointer)))
            Send(clicked, static (handler, pointer) => handler.OnClick(pointer));
        (clicked, dragged, isDragging) = (null, null, false);
    }

    private void EndPress()
    {
        Send(pressed, static (handler, pointer) => handler.OnRelease(pointer));
        pressed = null;
    }

    private void Send<T>(T? handler, Action<T, PointerEvent> call)
    {
        // Checked at sending, as a handler may have been disabled since the press; null fails too.
        if (handler is Component { IsLive: true })
            Log.Guard(static sent => sent.call(sent.handler, sent.Now), (call, handler, Now));
    }

    private static T? Find<T>(Node? node)
        where T : class, IPointerHandler
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                // A refusing handler doesn't end the search: the node's other components come
                // next, then its parent's.
                if (component.IsLive && component is T { TakesPointer: true } handler)
                    return handler;
            }
        }
        return null;
    }
}
