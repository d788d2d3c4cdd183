/*
 * Answers pointer questions by touch index and lets code simulate a press. The indexed queries
 * read the input directly, while the Mouse properties return what OnUpdate last copied into the
 * state of the current run. A simulated press is stored with its frame number, so it lapses by
 * itself when the next frame begins.
 */
namespace Lexhaven.Game.Home;

/// <summary>The pointer by touch index. Only one finger counts, and the mouse is that finger.</summary>
public sealed class InputUtils : Manager<InputUtils>
{
    private static readonly PerRun<State> state = new(() => new State());

    public static bool MouseHeld => state.Value.IsHeld;
    public static Vector3 MouseLastPosition => state.Value.PressedAt;
    public static Vector3 MouseDeltaPosition => state.Value.Delta;

    /// <summary>A press is being simulated for the rest of this frame.</summary>
    public static bool FakeOnPress => state.Value.FakeFrame == Time.Frame;

    public static Vector3 FakeMousePos => state.Value.FakePosition;

    /// <summary>
    /// A simulated press answers for every index, a real one only for 0.
    /// </summary>
    public static bool OnPressed(int index) => FakeOnPress || (index == 0 && Input.PointerPressed);

    /// <summary>
    /// The frame of the press is left out, so a touch is never both pressed and held.
    /// </summary>
    public static bool OnHeld(int index) => index == 0 && Input.IsPointerDown && !Input.PointerPressed;

    public static bool OnReleased(int index) => index == 0 && Input.PointerReleased;

    public static Vector2 GetTouchPosition(int index) =>
        FakeOnPress ? FakeMousePos.XY()
        : IsTouching(index) ? Input.Pointer
        : Vector2.Zero;

    public static Vector2 GetTouchDeltaPosition(int index) => IsTouching(index) ? Input.PointerDelta : Vector2.Zero;

    public static void SetFakeOnPress(float x, float y, float z) =>
        (state.Value.FakeFrame, state.Value.FakePosition) = (Time.Frame, new Vector3(x, y, z));

    protected override void OnUpdate()
    {
        var mouse = state.Value;
        mouse.IsHeld = Input.IsPointerDown;
        // After a release the last movement stays readable, as it is not reset to zero.
        if (mouse.IsHeld)
            mouse.Delta = Input.PointerDelta.WithZ();
        if (Input.PointerPressed)
            mouse.PressedAt = Input.Pointer.WithZ();
    }

    /// <summary>
    /// The release frame still counts as touching, so the final position can be read in it.
    /// </summary>
    private static bool IsTouching(int index) => index == 0 && (Input.IsPointerDown || Input.PointerReleased);

    private sealed class State
    {
        public bool IsHeld;
        public Vector3 PressedAt;
        public Vector3 Delta;
        /// <summary>
        /// Starts at -1 so that no frame counted from 0 matches before a press is simulated.
        /// </summary>
        public long FakeFrame = -1;
        public Vector3 FakePosition;
    }
}
