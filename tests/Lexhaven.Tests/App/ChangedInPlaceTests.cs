/*
 * Spoils single assets inside installed bundles of a game that has been played, and checks that
 * the game sets the bundle aside, reads the packaged copy and later restores the file. Each test
 * buys a sofa, describes the room with HouseOf, quits, writes the SpoiledBundle over the file and
 * starts again. The room must then read as before, and a further restart must bring back the
 * original bytes. One test leaves the version record at odds with the bytes; the other makes the
 * record agree, so that the asset's own reader has to notice.
 */
using System.Text;
using DecalSystem;

namespace Lexhaven.Tests.App;

/// <summary>Installed content changed where it lies, its length and time of writing kept, on a played folder.</summary>
public sealed class ChangedInPlaceTests
{
    private const string Configs = "rescommon/export/configs.ab";
    private const string Lounge = "decorationsubmodule/export/model/scenemodel/1010_lounge.ab";
    private const string Sofas = "decorationsubmodule/export/model/spritemodel/1010_lounge/sofa.ab";
    /// <summary>
    /// The common end of both warnings; the part before it tells whether the bytes or the reader
    /// gave the damage away.
    /// </summary>
    private const string SetAside = "is set aside until it is downloaded again";
    private const int Sofa = DecoLiteGuideManager.SofaSlotID;

    [Theory]
    [InlineData(Lounge, "Mesh", "floor_worn")]
    [InlineData(Sofas, "Mesh", "sofa_02")]
    [InlineData(Sofas, "Template", "sofa_02")]
    [InlineData(Configs, "TextAsset", "room")]
    public void A_spoiled_bundle_is_set_aside_as_it_is_opened_and_the_house_is_as_it_was(
        string bundle,
        string kind,
        string asset
    )
    {
        using var game = InTheLoungeWithTheSofaBought();
        var house = HouseOf(game);
        var file = Installed(game, bundle);
        // Kept from before the damage, to prove at the end that the download restored the file
        // byte for byte.
        var whole = File.ReadAllBytes(file);
        var spoiled = new SpoiledBundle(
            file,
            kind,
            asset,
            kind == "TextAsset" ? SpoiledBundle.MiddleOfStrings : SpoiledBundle.Middle
        );
        // The spoiled room table still parses into rows, so a parser would not notice; the
        // comparison of bytes must.
        if (kind == "TextAsset")
            Assert.NotEmpty(TableManager.DeSerialize<TableRoom>(Encoding.UTF8.GetString(spoiled.Asset)));
        // The file is overwritten between two runs, so the next start is the first to meet the
        // change.
        game.Quit();
        spoiled.WriteInPlace();

        game.Start();
        game.EnterGame();

        Assert.True(game.Log.Has($"The installed bundle {bundle} has changed, and {SetAside}"));
        Assert.Equal(house, HouseOf(game));
        // Found once this entry's downloads were done, it is fetched again by the next.
        game.Restart();
        Assert.Equal(house, HouseOf(game));
        Assert.Equal(whole, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData("decorationsubmodule/export/model/spritemodel/1010_lounge/sofa/sofa_02_contact", "Sprite")]
    [InlineData("rescommon/export/audios/sound/window_open", "AudioClip")]
    public void An_asset_that_fails_its_reader_has_its_bundle_set_aside_though_its_record_vouches_for_it(
        string path,
        string kind
    )
    {
        using var game = InTheLoungeWithTheSofaBought();
        var house = HouseOf(game);
        var (bundle, name) = (FilePathTools.GetBundleName(path), Path.GetFileName(path));
        var file = Installed(game, bundle);
        var whole = File.ReadAllBytes(file);
        // Damage at the start of the asset makes its reader fail, which this test relies on.
        var spoiled = new SpoiledBundle(file, kind, name, SpoiledBundle.Start);
        game.Quit();
        spoiled.WriteInPlace();
        // Rewrites the record in Version.txt to match the spoiled bytes, so the check that the
        // other test relies on finds nothing wrong.
        spoiled.Vouch(Installed(game, "Version.txt"), bundle);

        game.Start();
        // Read before the game is entered, so no download can have mended the bundle and the asset
        // must come from the package.
        Asset? read =
            kind == "Sprite"
                ? ResourcesManager.Instance.LoadResource<Sprite>(path)
                : ResourcesManager.Instance.LoadResource<AudioClip>(path);

        // Read again from the packaged copy.
        Assert.Equal(name, read?.Name);
        Assert.True(
            game.Log.Has($"The installed bundle {bundle} holds the {kind} {name}, which does not read, and {SetAside}")
        );
        game.EnterGame();
        Assert.Equal(house, HouseOf(game));
        game.Restart();
        Assert.Equal(whole, File.ReadAllBytes(file));
    }

    private static TestGame InTheLoungeWithTheSofaBought()
    {
        var game = TestGame.AtHome(level: 3, cash: 100);
        game.Buy(Sofa, style: 1);
        // Makes sure that the purchase shows, since the spoiled assets belong to this sofa and an
        // empty slot would never load them.
        Assert.Equal("sofa_02", TestGame.ModelOn(Sofa));
        return game;
    }

    // What stands in the room, with its shadows, and every mesh built as a renderer would build it.
    private static string HouseOf(TestGame game) =>
        string.Join(
            '\n',
            MeshRenderer
                .All.Where(renderer => renderer.Node.IsActiveInTree)
                .Select(renderer =>
                    $"{renderer.Node.Path} {renderer.Mesh?.Name} {renderer.Mesh?.Data.Triangles.Length}"
                )
                .Concat(Decal.All.Select(decal => $"{decal.Node.Path} {decal.Sprite?.Name}"))
                .Order(StringComparer.Ordinal)
                .Prepend(
                    $"sofa {TestGame.ModelOn(Sofa)}, room {game.Home.Node.Find("TopUI/RoomName")?.Get<Label>().Text}"
                )
        );

    private static string Installed(TestGame game, string key) =>
        Path.Combine(game.DataFolder, "DownLoad/android", key);
}
