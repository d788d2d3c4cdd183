using System.Diagnostics;
using System.Runtime.CompilerServices;
using Lexhaven.Desktop;
using Xunit;

namespace Lexhaven.Testing;

/// <summary>The real executable on a display of its own, worked with a real mouse and keyboard through xdotool.</summary>
public sealed class RealWindow : IDisposable
{
    private readonly TempFolder frameFolder = new();
    private readonly VirtualDisplay display;
    private readonly string dataFolder;
    private readonly (int Width, int Height) size;

    /// <summary>Starts the game in a window that fills the display, and waits for its first picture.</summary>
    public RealWindow(string dataFolder, int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight)
    {
        (this.dataFolder, size) = (dataFolder, (width, height));
        display = new VirtualDisplay(width, height, "-noreset", "-nocursor", "-fbdir", frameFolder.Path);
        Process = new GameProcess(display.Name, "--data", dataFolder, "--size", $"{width}x{height}");
        try
        {
            WaitUntil(() => Capture()[width / 2, height / 2] != Color.Black);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameProcess Process { get; }

    public string Title => Xdotool("search", "--onlyvisible", "--name", ".", "getwindowname");

    /// <summary>All that the game has logged so far.</summary>
    public string Log => File.ReadAllText(Path.Combine(dataFolder, LogFile.Name));

    /// <summary>Clicks a point of the game's screen, which counts design pixels from the lower left corner.</summary>
    public void Click(Vector2 point) => Xdotool([.. MoveTo(point), "click", "1"]);

    /// <summary>Presses on the first point, rests a moment on each, and lets go on the last.</summary>
    public void Trace(params Vector2[] points) =>
        Xdotool([
            .. MoveTo(points[0]),
            "mousedown",
            "1",
            .. points.SelectMany(point => MoveTo(point).Concat(["sleep", "0.2"])),
            "mouseup",
            "1",
        ]);

    /// <summary>Presses a key by its X name, such as "Escape" or "ctrl+v".</summary>
    public void Press(string key) => Xdotool("key", key);

    public void Type(string text) => Xdotool("type", "--delay", "40", text);

    public string Xdotool(params string[] arguments) => Tool.Run("xdotool", arguments, display.Name);

    /// <summary>Waits in real time.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (Process.HasExited || clock.Elapsed > GameProcess.Patience)
                Assert.Fail($"Never true: {what}\n{string.Join('\n', Process.Errors)}");
        }
    }

    /// <summary>What the display shows.</summary>
    public Snapshot Capture()
    {
        // The server's dump ends with the rows of pixels, each as blue, green, red and a spare byte.
        var dump = File.ReadAllBytes(frameFolder["Xvfb_screen0"]);
        var pixels = dump[^(size.Width * size.Height * 4)..];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 2], pixels[i + 3]) = (pixels[i + 2], pixels[i], 255);
        return new Snapshot(size.Width, size.Height, pixels);
    }

    public void Screenshot(string name) => Capture().SavePng(Screenshots.PathOf(name));

    public void Dispose()
    {
        Process.Dispose();
        display.Dispose();
        frameFolder.Dispose();
    }

    private string[] MoveTo(Vector2 point)
    {
        var picture = RenderTarget.Letterbox(size.Width, size.Height, Canvas.DesignSize);
        var pixel = point * picture.Size / Canvas.DesignSize + new Vector2(picture.X, picture.Y);
        return ["mousemove", $"{(int)pixel.X}", $"{size.Height - (int)pixel.Y}"];
    }
}
