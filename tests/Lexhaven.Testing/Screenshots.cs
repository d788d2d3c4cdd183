using System.Runtime.InteropServices;
using Lexhaven.Desktop;

namespace Lexhaven.Testing;

/// <summary>Pictures from the real renderer, kept in artifacts/screens for people to look at.</summary>
public static class Screenshots
{
    private static readonly Lazy<Offscreen> offscreen = new(OpenOffscreen);

    /// <summary>The renderer that all tests of the process share.</summary>
    public static Offscreen Offscreen => offscreen.Value;

    public static string PathOf(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is { Name: not "artifacts", Parent: { } parent })
            folder = parent;
        return Path.Combine(folder.CreateSubdirectory("screens").FullName, $"{name}.png");
    }

    private static Offscreen OpenOffscreen()
    {
        // The server ends by itself when this process, its only client, does.
        // The window library reads the native environment, which .NET's own setter leaves alone.
        setenv("DISPLAY", new VirtualDisplay(64, 64, "-terminate").Name, overwrite: 1);
        return new Offscreen();
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
