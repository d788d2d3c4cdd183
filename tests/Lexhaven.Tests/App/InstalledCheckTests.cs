using System.Collections.Concurrent;

namespace Lexhaven.Tests.App;

/// <summary>The check of installed content that every start and every chapter entry makes.</summary>
public sealed class InstalledCheckTests
{
    [Fact]
    public void Checking_unchanged_installed_content_reads_no_file_in_full()
    {
        ConcurrentQueue<string> hashed = [];
        using var game = TestGame.AtHome(configure: _ =>
            Host.Current.Provide(new BundleDigest { FileRead = hashed.Enqueue })
        );
        // Every installed bundle is read in full once after the first-run copy, at the first check that meets it.
        game.Restart();
        hashed.Clear();

        game.Restart();
        Assert.Empty(hashed);

        // A file touched since is read once, found unchanged, and not set aside.
        var sound = Path.Combine(game.DataFolder, "DownLoad/android/rescommon/export/audios/sound.ab");
        File.SetLastWriteTimeUtc(sound, File.GetLastWriteTimeUtc(sound).AddMinutes(1));
        game.Restart();
        Assert.Equal([sound], hashed);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("set aside"));
    }

    [Fact]
    public void An_installed_file_is_hashed_once_as_it_is_opened_and_a_packaged_copy_never()
    {
        ConcurrentQueue<string> hashed = [];
        using var game = TestGame.AtHome(configure: _ =>
            Host.Current.Provide(new BundleDigest { Hashed = hashed.Enqueue })
        );
        var installed = Path.Combine(game.DataFolder, "DownLoad/android");
        game.Quit();
        // Without its installed file, the title's bundle opens from the package, as before the first-run copy.
        File.Delete($"{installed}/rescommon/export/ui/fixed.ab");
        hashed.Clear();

        game.Start();
        game.Window<UILoginController>();

        Assert.Single(hashed, $"{installed}/rescommon/export/configs.ab");
        Assert.All(hashed, path => Assert.StartsWith(installed, path));
    }
}
