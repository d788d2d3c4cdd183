namespace Lexhaven.Engine;

/// <summary>
/// The queue of input events. A frame takes them up to and including the first press or release, so even the
/// quickest click is seen going down in one frame and up in a later one, each at its own position.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<(Action Apply, bool EndsFrame)> events = new();
    private Vector2 queuedPointer;

    internal Vector2 Pointer { get; private set; }
    internal Vector2 LastPointer { get; private set; }
    internal bool IsPointerDown { get; private set; }
    internal bool WasPointerDown { get; private set; }
    internal Touch[] Touches { get; private set; } = [];
    internal float Wheel { get; private set; }
    internal string TypedText { get; private set; } = "";
    internal HashSet<Key> KeysDown { get; } = [];
    internal Key? KeyPressed { get; private set; }

    public void MovePointer(Vector2 position)
    {
        if (position != queuedPointer)
            EnqueueMove(queuedPointer = position);
    }

    public void PressPointer() => events.Enqueue((() => IsPointerDown = true, true));

    public void ReleasePointer() => events.Enqueue((() => IsPointerDown = false, true));

    /// <summary>The fingers on a touch screen in one frame.</summary>
    public void ReportTouches(params Touch[] touches) => events.Enqueue((() => Touches = touches, true));

    public void TurnWheel(float notches) => events.Enqueue((() => Wheel += notches, false));

    public void Type(string text) => events.Enqueue((() => TypedText += text, false));

    /// <summary>A key going down, or repeating while held.</summary>
    public void PressKey(Key key) => events.Enqueue((() => KeysDown.Add((KeyPressed = key).Value), true));

    public void ReleaseKey(Key key) => events.Enqueue((() => KeysDown.Remove(key), true));

    internal void BeginFrame()
    {
        (LastPointer, WasPointerDown) = (Pointer, IsPointerDown);
        (Wheel, TypedText, KeyPressed) = (0, "", null);
        Touches = [];
        while (events.TryDequeue(out var next))
        {
            next.Apply();
            if (next.EndsFrame)
                return;
        }
    }

    // Apart from its caller, which runs every frame and would otherwise allocate the closure each time.
    private void EnqueueMove(Vector2 position) => events.Enqueue((() => Pointer = position, false));
}
