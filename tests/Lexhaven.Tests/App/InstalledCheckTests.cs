using System.Collections.Concurrent;

namespace Lexhaven.Tests.App;

/// <summary>The check of installed content that every start and every chapter entry makes.</summary>
public sealed class InstalledCheckTests
{
    [Fact]
    public void Checking_unchanged_installed_content_reads_no_file_in_full()
    {
        ConcurrentQueue<string> hashed = [];
        using var game = TestGame.AtHome(configure: _ => Host.Current.Provide(new BundleDigest(Counted)));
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

        string? Counted(string path)
        {
            hashed.Enqueue(path);
            return AssetUtils.BuildFileMd5(path);
        }
    }
}
