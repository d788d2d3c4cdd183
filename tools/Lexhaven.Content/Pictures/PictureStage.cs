/*
 * Compiles drawings into assets and then lists the resulting sprites as atlases. Compile describes
 * all pictures, groups them into sheets and adds each sheet's assets to the build. ListAtlases
 * reads the sprites back from the build's assets, so it must run after Compile.
 */
using System.Collections.Concurrent;

namespace Lexhaven.Content;

/// <summary>Turns the drawings of each folder into sprites: small ones share atlas pages, the others stand alone.</summary>
internal sealed class PictureStage(ContentBuild build)
{
    private const string AtlasRoot = "SpriteAtlas/";

    /// <summary>
    /// The "or" joins the two patterns, not two conditions, so the folder is required for both
    /// extensions.
    /// </summary>
    public static bool Claims(SourceFile source) => source.Folder is not null && source.Extension is ".svg" or ".png";

    public void Compile()
    {
        ConcurrentBag<Picture> pictures = [];
        build.ForEach(build.Sources.Where(Claims), source => pictures.Add(Picture.Describe(source)));
        // The bag has no fixed order, so sorting by path keeps the sheets the same from run to
        // run. Small pictures share the null key of their folder, while a large one is keyed by
        // its name: two small and one large drawing make two sheets.
        var sheets = pictures
            .OrderBy(picture => picture.Source.RelativePath, StringComparer.Ordinal)
            .GroupBy(picture =>
                (Folder: picture.Source.Folder!.Value, Alone: picture.StandsAlone ? picture.Name : null)
            );
        build.ForEach(sheets, sheet => Compile(sheet.Key.Folder, [.. sheet]));
    }

    /// <summary>Makes each folder under "SpriteAtlas/" an atlas named after it, aliases included.</summary>
    public void ListAtlases()
    {
        // GroupBy reads all entries before it yields the first group, so the loop can add assets
        // while it walks the groups.
        var folders = build
            .Assets.Entries.Where(entry => entry.Asset.Kind == nameof(Sprite) && !entry.Folder.IsBuiltIn)
            .Where(entry => entry.Folder.Path.StartsWith(AtlasRoot, StringComparison.Ordinal))
            .GroupBy(entry => entry.Folder);
        foreach (var sprites in folders)
        {
            // The atlas asset holds only the locations of its sprites, not their pictures.
            var atlas = CompiledAsset.Of<SpriteAtlas>(
                sprites.Key.Name,
                writer => writer.WriteList([.. sprites], sprite => sprite.Location.Write(writer))
            );
            build.Assets.Add(sprites.Key, atlas, sprites.First().Origin);
            // Weak devices ask for a reduced variant; pages this small serve them as they are.
            build.Assets.Add(sprites.Key, atlas with { Name = $"{atlas.Name}.SD" }, sprites.First().Origin);
        }
    }

    private void Compile(AssetFolder folder, List<Picture> pictures)
    {
        // The sheet is made only when the cache calls the function, so whatever shapes the result
        // has to be covered by the sources given as its key.
        var assets = build.Cache.Get(
            pictures.Select(picture => picture.Source),
            () => pictures is [{ StandsAlone: true } only] ? Sheet.Alone(folder, only) : Sheet.Packed(folder, pictures)
        );
        foreach (var asset in assets)
        {
            // An asset that bears no picture's name is traced to the first picture of the sheet,
            // so that it still has an origin.
            var origin = pictures.Find(picture => picture.Name == asset.Name) ?? pictures[0];
            build.Assets.Add(folder, asset, origin.Source.At());
        }
    }
}
