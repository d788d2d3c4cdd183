namespace Lexhaven.Tests.Assets;

public sealed class UpdatedGameTests
{
    [Theory]
    [InlineData("v1_0_0", "installed")]
    [InlineData("v0_9_0", "packaged")]
    public void Installed_bundles_win_unless_an_earlier_release_left_them(string installedRelease, string expected)
    {
        using var rig = new AssetRig(release => release.With("texts.ab", "packaged"));
        using var installed = new TinyRelease();
        installed.Version.Version = installedRelease;
        installed.With("texts.ab", "installed");
        Install(installed, "texts.ab");

        Assert.Equal(expected, AssetRig.Read("texts/one"));

        // Once the installed version file names this release, what it records counts again.
        installed.Version.Version = rig.Package.Version.Version;
        Install(installed.Publish());
        ResourcesManager.Instance.Clear();
        Assert.Equal("installed", AssetRig.Read("texts/one"));
    }

    // As the start finds them, which judges them by their record.
    private static void Install(TinyRelease release, params string[] bundles)
    {
        foreach (var file in bundles.Append("Version.txt"))
            FilePathTools.CopyFile(release.FileOf(file), AssetRig.Installed(file));
        VersionManager.Instance.CheckInstalled();
    }
}
