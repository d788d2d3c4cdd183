using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Tests.Assets;

public sealed class AtlasTests : IDisposable
{
    private const string AtlasList = """
        { "AtlasPathNodeList": [
          { "AtlasName": "Both", "HdPath": "Hd/Both", "SdPath": "Sd/Both.SD" },
          { "AtlasName": "Small", "HdPath": "Absent/Small", "SdPath": "Sd/Small.SD" } ] }
        """;

    private readonly AssetRig rig = new(release =>
    {
        release.BuiltIns.Add(TinyRelease.Text(AtlasConfigController.AtlasConfigPath, AtlasList));
        release
            .With("spriteatlas.ab", Atlases("Icons", "Icons.SD"))
            .With("hd.ab", Atlases("Both"))
            .With("sd.ab", Atlases("Both.SD", "Small.SD"));
    });

    private static ResourcesManager Resources => ResourcesManager.Instance;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1249, 4000, true)]
    [InlineData(1250, 1199, true)]
    [InlineData(1250, 1200, false)]
    [InlineData(0, 0, false)]
    public void A_weak_device_gets_half_the_frames_and_the_small_atlases(int megahertz, int megabytes, bool isWeak)
    {
        var device = (DesktopDevice)Host.Current.Get<IDevice>();
        device.Facts = device.Facts with { ProcessorMegahertz = megahertz, MemoryMegabytes = megabytes };

        new Node("quality").Add<QualityManager>();

        var variant = isWeak ? ".SD" : "";
        Assert.Equal(isWeak ? 30 : 60, rig.Runtime.TargetFrameRate);
        Assert.Equal("Icons" + variant, Resources.LoadSpriteAtlas("Icons")?.Name);
        Assert.Equal("Both" + variant, Resources.LoadSpriteAtlasVariant("Both")?.Name);
    }

    [Fact]
    public void The_small_atlas_stands_in_for_a_missing_one_and_outlives_a_clean_up()
    {
        var atlas = Resources.LoadSpriteAtlasVariant("Small");
        Resources.Clear();

        Assert.Equal(("Small.SD", "absent.ab"), (atlas?.Name, Resources.GetNormalSpriteAtlasPath("Small")));
        Assert.Same(atlas, Resources.LoadSpriteAtlasVariant("Small"));
        Assert.Null(Resources.GetSpriteVariant("Unlisted", "coin"));
    }

    private static (string, string, byte[])[] Atlases(params string[] names) =>
        [.. names.Select(name => (nameof(SpriteAtlas), name, new byte[sizeof(int)]))];
}
