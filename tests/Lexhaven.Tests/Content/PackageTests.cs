/*
 * Checks what a successful build writes: the version file, the enciphered bundles, the built-in
 * assets and the packed textures. Most tests call TestContent.Running and then compare files on
 * disk, read through PackagePath or Decipher, with assets loaded by the running engine. The
 * rebuild test never starts the engine; it builds repeatedly in one folder and reads the cache
 * count and version after each build. Loaded assets are compared by identity where sharing
 * matters.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Lexhaven.Tests.Content;

public sealed class PackageTests
{
    /// <summary>
    /// A folder under A/Rooms goes to the group Rooms although its parent A is listed under Common,
    /// so the more specific folder decides. Each folder gives one bundle: Room.yaml in A/Rooms/1
    /// ends up in a/rooms/1.ab, and its picture makes a/art.ab a dependency.
    /// </summary>
    [Fact]
    public void Bundles_are_listed_with_their_group_hash_and_dependencies()
    {
        using var content = TestContent.Running(
            "",
            ("bundles/A/Rooms/1/Room.yaml", "Image: A/Art/Rug"),
            ("bundles/A/Art/Rug.svg", TestContent.Square)
        );

        var groups = VersionFile(content)["ResGroups"]!;
        var room = groups["Rooms"]!["AssetBundles"]!["a/rooms/1.ab"]!;
        // The hash covers the file as it lies on disk, still enciphered, not the deciphered
        // bundle.
        var hash = MD5.HashData(File.ReadAllBytes(content.PackagePath("a/rooms/1.ab")));
        Assert.Equal(Convert.ToHexStringLower(hash), (string?)room["HashString"]);
        Assert.Equal("""["a/art.ab"]""", room["DependenciesBundleNames"]!.ToJsonString());
        Assert.NotNull(groups["Common"]!["AssetBundles"]!["a/art.ab"]);
        Assert.False((bool)groups["Rooms"]!["UpdateWholeGroup"]!);
        Assert.Equal(VersionFile(content).ToJsonString(), BuiltIn.Load<TextAsset>("versionfile/Version")!.Text);
    }

    [Fact]
    public void A_template_takes_assets_from_open_bundles_and_outlives_them()
    {
        using var content = TestContent.Running(
            "",
            ("bundles/A/Rooms/Room.yaml", "Image: A/Rug"),
            ("bundles/A/Rug.svg", TestContent.Square)
        );
        // The room's bundle is opened before the one holding its rug, and the later load still
        // finds the picture, so what counts is which bundles are open at the time of the load.
        var (rooms, art) = (content.Open("a/rooms.ab"), content.Open("a.ab"));

        var room = rooms.Load<Template>("room")!;
        Assert.Null(rooms.Load<Sprite>("room"));
        rooms.Close();
        art.Close();

        // Both bundles are closed by now. The template loaded earlier still has its sprite, but
        // the closed bundle hands out nothing more.
        Assert.Equal("Rug", room.Instantiate().Get<Image>().Sprite!.Name);
        Assert.Null(rooms.Load<Template>("room"));
        // Only the room's bundle is opened again, so this load misses the rug and logs it; the
        // expectation is set beforehand.
        content.Log.Expect("a/rug, which is not loaded");
        content.Open("a/rooms.ab").Load<Template>("room");
    }

    [Fact]
    public void A_bundle_cut_off_anywhere_does_not_open()
    {
        using var content = TestContent.Running("", ("bundles/A/x.txt", "some text"));
        var whole = content.Decipher("a.ab");

        Assert.Equal("some text", Bundle.Open(whole)!.Load<TextAsset>("X")!.Text);
        // The range stops one short of the full length, so each proper prefix is tried, the empty
        // one included. The line below shows that the enciphered file is refused as well.
        Assert.All(Enumerable.Range(0, whole.Length), length => Assert.Null(Bundle.Open(whole[..length])));
        Assert.Null(Bundle.Open(File.ReadAllBytes(content.PackagePath("a.ab"))));
    }

    /// <summary>
    /// Build puts a new ContentBuild in Built each time, so Misses counts the latest build alone.
    /// Unchanged content gives 0 misses and the same version. Editing y.txt and deleting z.txt
    /// gives 1 miss, since a removal builds nothing, yet the version changes and the deleted
    /// folder's bundle disappears.
    /// </summary>
    [Fact]
    public void Only_what_changed_is_built_again_and_the_version_follows_it()
    {
        using var content = new TestContent(
            ("bundles/A/x.svg", TestContent.Square),
            ("bundles/A/Rooms/y.txt", "old"),
            ("bundles/A/Gone/z.txt", "")
        );
        content.Build();
        var first = (string?)VersionFile(content)["Version"];

        content.Build();
        Assert.Equal((0, first), (content.Built.Cache.Misses, (string?)VersionFile(content)["Version"]));

        content.Write("bundles/A/Rooms/y.txt", "new");
        content.Delete("bundles/A/Gone/z.txt");
        content.Build();
        Assert.Equal(1, content.Built.Cache.Misses);
        Assert.NotEqual(first, (string?)VersionFile(content)["Version"]);
        Assert.False(File.Exists(content.PackagePath("a/gone.ab")));
    }

    [Fact]
    public void Texts_of_all_features_make_one_table_in_both_places()
    {
        using var content = TestContent.Running("", ("texts/a.yaml", "B: 50%s & more"), ("texts/b.yaml", "A: Café"));

        var table = BuiltIn.Load<TextAsset>("Export/Configs/localeen")!.Text;

        // Keys are sorted across files: A comes first although it is in the second file. The
        // percent sign, ampersand and accented letter must appear unescaped.
        Assert.Equal("""[{"key":"A","value":"Café"},{"key":"B","value":"50%s & more"}]""", table);
        Assert.Equal(table, content.Open("rescommon/export/configs.ab").Load<TextAsset>("localeen")!.Text);
    }

    /// <summary>
    /// Each drawing has its own shade of red, so a pixel taken from a neighbour shows up. Drawing 1
    /// is 79 by 79 units and fills 158 by 158 pixels, two per unit, while its border stays in
    /// units.
    /// </summary>
    [Fact]
    public void Every_packed_drawing_keeps_its_own_pixels_up_to_its_edges()
    {
        var numbers = Enumerable.Range(1, 200).ToList();
        using var content = TestContent.Running(
            "",
            [.. numbers.Select(n => ($"art/a/{n}.svg", Filled(80 - n % 7, 80 - n % 11, $"rgb({n},0,0)")))]
        );

        var pages = numbers.GroupBy(n => BuiltIn.Load<Sprite>($"a/{n}")!.Texture).ToList();

        Assert.Equal(2, pages.Count);
        foreach (var page in pages)
        {
            using var pixels = SKBitmap.Decode(page.Key.Encoded.Span);
            foreach (var n in page)
            {
                var sprite = BuiltIn.Load<Sprite>($"a/{n}")!;
                var (min, max) = (sprite.Region.Min, sprite.Region.Max);
                Assert.Equal((sprite.Size * 2, new Vector4(1, 2, 3, 4)), (sprite.Region.Size, sprite.Border));
                // Looks one pixel outside the region at both corners (Max is already the first
                // pixel beyond it). The drawing's colour must continue there, so that sampling at
                // the edge doesn't pick up another drawing.
                Assert.Equal(new SKColor((byte)n, 0, 0), pixels.GetPixel((int)min.X - 1, (int)min.Y - 1));
                Assert.Equal(new SKColor((byte)n, 0, 0), pixels.GetPixel((int)max.X, (int)max.Y));
            }
        }
    }

    [Fact]
    public void A_drawing_too_large_to_share_a_page_has_a_texture_of_just_its_size()
    {
        using var content = TestContent.Running(
            "",
            ("art/a/button.svg", Filled(200, 90, "red")),
            ("art/a/dot.svg", Filled(20, 20, "red"))
        );

        var button = BuiltIn.Load<Sprite>("a/button")!;

        Assert.Equal((new Vector2(400, 180), new Vector4(1, 2, 3, 4)), (button.Texture.Size, button.Border));
    }

    [Fact]
    public void Big_pictures_stand_alone_and_aliases_share_them()
    {
        using var content = TestContent.Running(
            "",
            ("art/a/wall.svg", Filled(600, 400, "red")),
            ("art/a/veil.svg", Filled(600, 400, "none")),
            ("bundles/SpriteAtlas/Game/own.svg", TestContent.Square),
            ("bundles/SpriteAtlas/Game/aliases.yaml", "Backdrop: a/wall")
        );
        var bundle = content.Open("spriteatlas/game.ab");

        var wall = BuiltIn.Load<Texture>("a/wall")!;
        var atlas = bundle.Load<SpriteAtlas>("game")!;

        // At this size a picture gets 1.5 pixels per unit, not 2: 600 by 400 becomes 900 by 600.
        // The red fill covers the whole picture and makes it opaque; the veil has no fill.
        Assert.Equal((900, 600, true), (wall.Width, wall.Height, wall.IsOpaque));
        Assert.False(BuiltIn.Load<Texture>("a/veil")!.IsOpaque);
        Assert.Same(wall, atlas.GetSprite("backdrop")!.Texture);
        Assert.Same(wall, bundle.Load<Texture>("backdrop"));
        Assert.Same(atlas.GetSprite("own"), bundle.Load<SpriteAtlas>("game.sd")!.GetSprite("own"));
    }

    /// <summary>
    /// Reads the file anew on each call, so a call after a build sees that build's result.
    /// </summary>
    private static JsonNode VersionFile(TestContent content) =>
        JsonNode.Parse(File.ReadAllText(content.PackagePath("Version.txt")))!;

    /// <summary>
    /// The slice numbers must match the Vector4(1, 2, 3, 4) borders the tests expect. The rectangle
    /// covers the full area, which the edge pixel and opacity checks rely on.
    /// </summary>
    private static string Filled(int width, int height, string fill) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" data-slice="1 2 3 4">
              <rect width="{width}" height="{height}" fill="{fill}"/>
            </svg>
            """;
}
