/*
 * Starts the game as a separate process and judges it by exit code, output, error lines and, where
 * a display exists, the pixels of its window. Refusals go through AssertRefused, which runs
 * without a display; the window tests use RealWindow and wait for a certain picture or error line
 * before they act. Each test has its own temporary data folder, which Dispose removes.
 */
using Lexhaven.Desktop;
using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Engine.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// A valid --data goes first, so the bare --size stands last on the command line and lacks its
    /// value.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--size", "--size", "450")]
    [InlineData("--size", "--size", "0x0")]
    [InlineData("--size", "--size")]
    [InlineData("--server", "--server", "file:///etc")]
    public void A_bad_option_gets_one_clear_line(string complaint, params string[] arguments) =>
        AssertRefused(complaint, ["--data", data.Path, .. arguments]);

    [Theory]
    [InlineData("--help", "--size <WxH>")]
    [InlineData("--version", "1.")]
    public void Help_and_version_need_no_display(string option, string answer)
    {
        using var game = new GameProcess(display: null, option);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Output, line => line.Contains(answer));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_gets_one_clear_line()
    {
        // A plain file stands where the path needs a parent folder, so the folder cannot be made
        // whatever rights the test runs with.
        File.WriteAllText(data["file"], "");

        AssertRefused("Cannot write to the data folder", "--data", data["file/saves"]);
    }

    [Theory]
    [InlineData(LogFile.Name)]
    [InlineData(Prefs.FileName)]
    [InlineData(DesktopDevice.IdFileName)]
    public void A_file_in_the_data_folder_that_cannot_be_written_gets_one_clear_line(string name)
    {
        // A folder under the file's own name keeps the file from being opened for writing, again
        // regardless of rights.
        Directory.CreateDirectory(data[name]);

        AssertRefused(
            $"Cannot write to the data folder '{data.Path}': '{data[name]}' is a folder.",
            "--data",
            data.Path
        );
    }

    [DisplayFact(NeedsRoot = true)]
    public void A_first_start_in_a_folder_that_takes_no_new_file_opens_the_window_on_the_saves_dialog_without_a_log()
    {
        using var disk = new SmallDisk(data.Path, megabytes: 8);
        // New files are barred before the process starts, so its very first attempt to create the
        // save or the log is refused.
        disk.BarNewFiles();

        using var window = new RealWindow(data.Path, 375, 667);
        window.WaitUntil(() => window.Process.Errors.Any(line => line.StartsWith("The save cannot be opened")));
        Thread.Sleep(1500);
        window.Screenshot("SaveBlocked-first-start");

        Assert.Equal(0, window.Process.Terminate());
        Assert.Contains(window.Process.Errors, line => line.StartsWith("No log is kept for now"));
        Assert.Contains("its folder or its disk refuses it", window.Process.Errors.Last());
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
    }

    /// <summary>
    /// The options are valid, which leaves the missing display as the only ground for refusal.
    /// </summary>
    [DisplayFact]
    public void Having_no_display_gets_one_clear_line() => AssertRefused("no display", "--data", data.Path);

    [DisplayFact]
    public void The_window_shows_a_letterboxed_picture_holds_its_data_folder_and_quits_in_good_order()
    {
        using var window = new RealWindow(data.Path, 600, 800);
        // The left bar ends between x = 70 and x = 80, so the two pixels differ only once a
        // picture is drawn beside the bar.
        window.WaitUntil(() => window.Capture() is var picture && picture[80, 700] != picture[70, 700]);

        window.Screenshot("RealWindow");
        var shown = window.Capture();
        Assert.Equal("Lexhaven", window.Title);
        // x = 530 mirrors x = 70 in a window 600 wide, so both points lie in the bars and must
        // have the same colour.
        Assert.Equal(shown[70, 700], shown[530, 100]);
        // The first window must still be running here. The second copy has no display either, yet
        // its one complaint is about the folder, so the folder has to be claimed before a display
        // is sought.
        AssertRefused("in use by another copy", "--data", data.Path);

        Assert.Equal(0, window.Process.Terminate());
        Assert.DoesNotContain("Error:", window.Log);
    }

    [DisplayFact]
    public void A_click_shorter_than_a_frame_reaches_the_button_under_it()
    {
        // A first start opens on the consent sheet: cream paper, with a green button to agree.
        using var window = new RealWindow(data.Path, 600, 667);
        // The click must wait until both the paper and the green button are drawn; the paper's
        // disappearance is then the proof that the button took it.
        window.WaitUntil(() => ShowsPaper() && window.Capture()[230, 234] is { R: < 0.35f, G: > 0.4f, B: < 0.35f });

        window.Click(new Vector2(235, 468));

        window.WaitUntil(() => !ShowsPaper());

        bool ShowsPaper() => window.Capture()[175, 300] is { R: > 0.95f, G: > 0.9f, B: > 0.8f };
    }

    /// <summary>
    /// A refusal means exit code 1, exactly one error line and nothing on standard output.
    /// </summary>
    private static void AssertRefused(string complaint, params string[] arguments)
    {
        using var game = new GameProcess(display: null, arguments);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(complaint, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }
}
