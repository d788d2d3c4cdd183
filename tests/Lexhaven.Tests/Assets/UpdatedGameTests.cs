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
        foreach (var file in new[] { "texts.ab", "Version.txt" })
            FilePathTools.CopyFile(installed.FileOf(file), AssetRig.Installed(file));

        Assert.Equal(expected, AssetRig.Read("texts/one"));

        // Once the copy is recorded, what is downloaded after it counts again.
        VersionManager.Instance.SaveInitialVersionFileToDownloadPath();
        ResourcesManager.Instance.Clear();
        Assert.Equal("installed", AssetRig.Read("texts/one"));
    }
}
