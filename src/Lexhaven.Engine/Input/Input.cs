namespace Lexhaven.Engine;

/// <summary>The player's input as it stands in this frame. The pointer is the mouse, or the first touch.</summary>
public static class Input
{
    private static readonly PerRun<InputFeed> feed = new(() => new InputFeed());

    /// <summary>Where the host, or a test, puts events in.</summary>
    public static InputFeed Feed => feed.Value;

    /// <summary>In screen pixels from the lower left corner.</summary>
    public static Vector2 Pointer => Feed.Pointer;

    public static Vector2 PointerDelta => Feed.Pointer - Feed.LastPointer;
    public static bool IsPointerDown => Feed.IsPointerDown;
    public static bool PointerPressed => Feed.IsPointerDown && !Feed.WasPointerDown;
    public static bool PointerReleased => !Feed.IsPointerDown && Feed.WasPointerDown;

    /// <summary>Every finger on a touch screen, for gestures. A mouse has none.</summary>
    public static IReadOnlyList<Touch> Touches => Feed.Touches;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Feed.Wheel;

    public static string TypedText => Feed.TypedText;

    public static bool IsDown(Key key) => Feed.KeysDown.Contains(key);

    public static bool WasPressed(Key key) => Feed.KeyPressed == key;

    internal static void BeginFrame() => Feed.BeginFrame();
}
