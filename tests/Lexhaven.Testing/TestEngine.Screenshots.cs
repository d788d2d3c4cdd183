using Lexhaven.Desktop;

namespace Lexhaven.Testing;

public partial class TestEngine
{
    /// <summary>Saves the present frame as artifacts/screens/NAME.png. Does nothing on a machine without Xvfb.</summary>
    public void Screenshot(string name, int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight)
    {
        if (VirtualDisplay.IsAvailable)
            Render(width, height).SavePng(Screenshots.PathOf(name));
    }

    /// <summary>The present frame's pixels, from the real renderer.</summary>
    public Snapshot Render(int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight)
    {
        Runtime.MakeCurrent();
        var picture = Screenshots.Offscreen.Capture(width, height);
        Log.AssertNoErrors();
        return picture;
    }
}
