using Lexhaven.Desktop;

namespace Lexhaven.Tests.Playthrough;

/// <summary>
/// The real executable, worked with a real mouse. A headless twin goes first: it says where to click, and what the
/// window has to show before each click.
/// </summary>
public sealed class Mirror(TestGame twin, string dataFolder) : IDisposable
{
    public RealWindow Window { get; } = new(dataFolder, Screen.ReferenceWidth / 2, Screen.ReferenceHeight / 2);

    /// <summary>Quits the twin, gives the window a copy of its folder, and starts both again as far as the game.</summary>
    /// <param name="whileDown">Runs on the copy before the window starts.</param>
    public static Mirror EnterOnCopy(TestGame twin, string dataFolder, Action? whileDown = null)
    {
        twin.Quit();
        AssetUtil.CopyFiles(twin.DataFolder, dataFolder);
        whileDown?.Invoke();
        twin.Start();
        var real = new Mirror(twin, dataFolder);
        try
        {
            real.Tap(twin.Window<UILoginController>().Node["BtnPlaygame"]);
            return real;
        }
        catch
        {
            real.Dispose();
            throw;
        }
    }

    public void Tap(Node node)
    {
        AwaitSamePicture();
        Window.Click(TestEngine.CenterOf(node));
        twin.TapWhenReady(node);
    }

    public void Trace(string word)
    {
        AwaitSamePicture();
        Window.Trace([.. twin.PointsOf(word)]);
        twin.Spell(word);
    }

    public void AwaitSamePicture()
    {
        twin.Wait(1.5);
        var expected = twin.Render();
        var matches = 0;

        // Several times running, so that whatever was still sliding in has arrived.
        try
        {
            Window.WaitUntil(() => (matches = Likeness(expected, Window.Capture()) > 0.94 ? matches + 1 : 0) >= 10);
        }
        catch
        {
            Window.Screenshot("Mirror-window");
            expected.SavePng(Screenshots.PathOf("Mirror-twin"));
            throw;
        }
    }

    public void Dispose() => Window.Dispose();

    private static double Likeness(Snapshot large, Snapshot small)
    {
        var samples =
            from x in Enumerable.Range(1, 36)
            from y in Enumerable.Range(1, 65)
            select (small[x * 10, y * 10], large[x * 20, y * 20]);
        return samples.Average(pair => IsAlike(pair.Item1, pair.Item2) ? 1 : 0);

        static bool IsAlike(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.3f;
    }
}
