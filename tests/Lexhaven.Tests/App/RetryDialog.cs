using System.Globalization;
using System.Text.RegularExpressions;

namespace Lexhaven.Tests.App;

/// <summary>The retry dialog of the loading window, and the small disks that bring up its "Not enough space".</summary>
public static partial class RetryDialog
{
    public const string Retry = "btn_connect2/OkBtn";
    public const string Cancel = "btn_connect2/CancelBtn";

    private const double Megabyte = 1024 * 1024;

    /// <summary>Quits, lays a small disk over a folder of the data, and starts again as far as the login window.</summary>
    public static SmallDisk LayOver(TestGame game, string folder, int megabytes = 40)
    {
        game.Quit();
        var disk = new SmallDisk(Path.Combine(game.DataFolder, folder), megabytes);
        game.Start();
        game.Window<UILoginController>();
        return disk;
    }

    public static string DialogText() => string.Join('\n', Scenes.FindAll<Label>().Select(label => label.Text));

    /// <summary>The dialog says that the furniture could not be fetched and names the failure, as the log does.</summary>
    public static void AssertCouldNotFetch(TestGame game, DownloadResult code)
    {
        Assert.Contains($"We couldn't fetch the latest furniture ({code}). Please check your connection", DialogText());
        Assert.True(game.Log.Has($"The loading stops: {code}."));
    }

    /// <summary>
    /// The dialog says that <paramref name="what"/> needs more room than is free, and no less than
    /// <paramref name="atLeast"/> bytes; not that a connection failed.
    /// </summary>
    public static void AssertNeedsMoreThanIsFree(string what, long atLeast)
    {
        var texts = DialogText();
        Assert.Contains("Not enough space", texts);
        Assert.DoesNotContain("connection", texts);
        var figures = Figures().Match(texts);
        Assert.True(figures.Success, texts);
        Assert.Equal(what, figures.Groups["what"].Value);
        var (need, free) = (Megabytes(figures, "need"), Megabytes(figures, "free"));
        Assert.True(need > free, texts);
        Assert.True(need * Megabyte >= atLeast, $"{texts}\nneeds at least {atLeast} bytes");
    }

    private static double Megabytes(Match figures, string name) =>
        double.Parse(figures.Groups[name].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(
        @"(?<what>.+) needs? (?<need>\d+\.\d) MB of free space on this device, and (?<free>\d+\.\d) MB is free\."
    )]
    private static partial Regex Figures();
}
