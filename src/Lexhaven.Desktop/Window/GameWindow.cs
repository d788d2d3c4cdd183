using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>The portrait window. The game always sees the design size; only the drawing follows the window's.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Lexhaven";

    private const int MostFramesPerSecond = 60;
    private const int IconSize = 128;
    private const int TextureFramesKept = 10 * 60;

    // Leaves room for the title bar and the task bar.
    private const float ScreenShare = 0.88f;

    private readonly FrameRenderer renderer;

    /// <param name="size">The window's size, or none for the largest that fits the screen.</param>
    /// <param name="isCapped">False draws frames as fast as they come, for measuring.</param>
    public GameWindow(WindowSize? size, bool isCapped = true)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        flags |= isCapped ? ConfigFlags.VSyncHint : 0;
        flags |= OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        OpenHidden(size?.Width ?? Screen.ReferenceWidth, size?.Height ?? Screen.ReferenceHeight, flags);
        if (size is null)
            FitScreen();

        Raylib.SetWindowMinSize(WindowSize.Least, WindowSize.Least);
        Raylib.SetExitKey(KeyboardKey.Null);
        FrameCap = isCapped ? MostFramesPerSecond : 0;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        renderer = new FrameRenderer(TextureFramesKept);
    }

    /// <summary>The most frames a second, up to 60; 0 is no limit.</summary>
    public int FrameCap
    {
        get;
        set
        {
            if (value != field)
                Raylib.SetTargetFPS(Math.Min(field = value, MostFramesPerSecond));
        }
    }

    public int TextureCount => renderer.TextureCount;

    public ICameraCapture Cameras => renderer;

    public bool IsClosing => Raylib.WindowShouldClose();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool HasFocus => Raylib.IsWindowFocused();

    /// <summary>Turns a point of the window, from its upper left corner, into the game's screen point.</summary>
    public static Vector2 ToScreen(Vector2 point)
    {
        var height = Raylib.GetScreenHeight();
        var picture = RenderTarget.Letterbox(Raylib.GetScreenWidth(), height, Screen.Size);
        var within = new Vector2(point.X - picture.X, height - point.Y - picture.Y);
        return within * Screen.Size / Vector2.Max(picture.Size, Vector2.One);
    }

    public void SetIcon(Texture picture)
    {
        var icon = TextureCache.Decode(picture);
        Raylib.ImageResize(ref icon, IconSize, IconSize);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>Shows the game as it stands, waits out the frame and gathers the window's events.</summary>
    public void Present()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var target = RenderTarget.Letterbox(width, height, Screen.Size);
        var picture = renderer.Draw(Math.Max(target.Width, 1), Math.Max(target.Height, 1));
        Raylib.BeginDrawing();
        target.Bind();
        if (target.Width < width || target.Height < height)
            Raylib.ClearBackground(FrameRenderer.Ground);
        target.CopyFrom(picture);
        Raylib.EndDrawing();
    }

    /// <summary>Gathers the window's events without drawing.</summary>
    public void Idle()
    {
        Thread.Sleep(50);
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    internal static void OpenHidden(int width, int height, ConfigFlags flags = 0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, Title);
    }

    private static void FitScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screen = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Y <= 0)
            return;

        var room = Vector2.Min(screen * ScreenShare, Canvas.DesignSize);
        var fitted = RenderTarget.Letterbox((int)room.X, (int)room.Y, Canvas.DesignSize);
        var corner = Raylib.GetMonitorPosition(monitor) + (screen - fitted.Size) / 2;
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // Without a window the library logs a warning, carries on and crashes, so this is the only place to stop.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format);
        if (text.StartsWith("GLFW: Failed to initialize"))
            Environment.Exit(StartupException.Report("Cannot open a window: there is no display with OpenGL 3.3."));
        if (text.StartsWith("SHADER") || level > (int)TraceLogLevel.Warning)
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
    }
}
