using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Lexhaven.Desktop;

/// <summary>
/// Every press and release of the left button, read as the X server's events arrive. The window library keeps only
/// the button's latest state, which loses a touchpad's tap when both its halves fall within one frame.
/// </summary>
internal static unsafe class X11Clicks
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static readonly ConcurrentQueue<(Vector2 Position, bool IsDown)> clicks = new();
    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> decode;

    /// <summary>False where the window is not an X11 one. Call once, after the window has opened.</summary>
    public static bool TryListen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !NativeLibrary.TryLoad("libGL.so.1", out _))
            return false;
        var display = glXGetCurrentDisplay();
        if (display == 0)
            return false;

        // All core events share one decoder.
        decode = XESetWireToEvent(display, ButtonPress, &OnEvent);
        XESetWireToEvent(display, ButtonRelease, &OnEvent);
        return true;
    }

    public static bool TryTake(out (Vector2 Position, bool IsDown) click) => clicks.TryDequeue(out click);

    [UnmanagedCallersOnly]
    private static int OnEvent(nint display, ButtonEvent* decoded, nint wire)
    {
        var isKept = decode(display, decoded, wire);
        if (isKept != 0 && decoded->Button == LeftButton)
            clicks.Enqueue((new Vector2(decoded->X, decoded->Y), decoded->Type == ButtonPress));
        return isKept;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display,
        int type,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> decoder
    );

    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
