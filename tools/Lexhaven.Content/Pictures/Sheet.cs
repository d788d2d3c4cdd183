/*
 * Turns pictures into pairs of assets: a texture that stores the pixels as a PNG, and a sprite
 * that points to a rectangle in it. Alone gives a picture a texture of its own. Packed has
 * ShelfPacker choose a page and place for each picture, then draws the pages in parallel through
 * Page and Draw. Both routes end in TextureOf and SpriteOf. SizeOf reads back the bytes that
 * SpriteOf writes, so the field order of the two must change together.
 */
using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>Renders pictures to textures, and writes the sprites that point into them.</summary>
internal static class Sheet
{
    public static IEnumerable<CompiledAsset> Alone(AssetFolder folder, Picture picture)
    {
        using var bitmap = picture.Render();
        // The collection is filled here and not on demand, so the bitmap is still alive while
        // TextureOf encodes it.
        return
        [
            TextureOf(picture.Name, bitmap),
            SpriteOf(picture, folder.Locate(picture.Name), SKRectI.Create(picture.Pixels)),
        ];
    }

    /// <summary>A picture that the build has drawn itself, a texel to a canvas pixel.</summary>
    public static IEnumerable<CompiledAsset> Alone(AssetFolder folder, string name, Pixmap picture)
    {
        using var bitmap = SKBitmap.Decode(picture.ToPng());
        return
        [
            TextureOf(name, bitmap),
            SpriteOf(name, new Vector2(bitmap.Width, bitmap.Height), default, folder.Locate(name), bitmap.Info.Rect),
        ];
    }

    /// <summary>
    /// Pack answers in the order of its input, which is why Zip can pair each picture with its
    /// place. AsOrdered keeps the result in the same order from build to build, although pages
    /// finish in parallel. No pictures give no assets.
    /// </summary>
    public static IEnumerable<CompiledAsset> Packed(AssetFolder folder, IReadOnlyList<Picture> pictures) =>
        pictures
            .Zip(ShelfPacker.Pack([.. pictures.Select(picture => picture.Pixels)]))
            .GroupBy(placed => placed.Second.Page, placed => (placed.First, placed.Second.Place))
            .AsParallel()
            .AsOrdered()
            .SelectMany(page => Page(folder, $"{folder.Name}#{page.Key}", [.. page]));

    /// <summary>A stored sprite's size on the canvas.</summary>
    public static Vector2 SizeOf(CompiledAsset sprite)
    {
        using var reader = new BinaryReader(new MemoryStream(sprite.Bytes));
        // Skips the texture reference and the four floats of the rectangle, which SpriteOf writes
        // ahead of the size.
        _ = (AssetRef.Read(reader), reader.ReadVector4());
        return reader.ReadVector2();
    }

    private static List<CompiledAsset> Page(
        AssetFolder folder,
        string name,
        List<(Picture Picture, SKRectI Place)> items
    )
    {
        // Trims the page to its farthest cell. A place starts one margin inside its cell, so a
        // picture 10 wide at Left 4 gives 4 - 4 + Padded(10) = 20.
        var width = items.Max(item => item.Place.Left - ShelfPacker.Margin + ShelfPacker.Padded(item.Place.Width));
        var height = items.Max(item => item.Place.Top - ShelfPacker.Margin + ShelfPacker.Padded(item.Place.Height));
        using var page = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(page);
        canvas.Clear();
        foreach (var (picture, place) in items)
            Draw(canvas, picture, place);
        return
        [
            TextureOf(name, page),
            .. items.Select(item => SpriteOf(item.Picture, folder.Locate(name), item.Place)),
        ];
    }

    // The edge pixels run on into the margin, or a stretched picture would fade at its rim.
    private static void Draw(SKCanvas canvas, Picture picture, SKRectI place)
    {
        using var bitmap = picture.Render();
        // A shader starts at the canvas origin, so without the shift the picture would not line up
        // with its place.
        var shift = SKMatrix.CreateTranslation(place.Left, place.Top);
        using var shader = bitmap.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, shift);
        using var paint = new SKPaint { Shader = shader };
        // Stays inside the picture's own cell, because Padded adds at least two margins to each
        // length.
        canvas.DrawRect(SKRectI.Inflate(place, ShelfPacker.Margin, ShelfPacker.Margin), paint);
    }

    private static CompiledAsset TextureOf(string name, SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 4))!;
        // Of runs the writer before it returns, while the pixels and the PNG are still undisposed.
        return CompiledAsset.Of<Texture>(
            name,
            writer =>
            {
                writer.Write(bitmap.Width);
                writer.Write(bitmap.Height);
                writer.Write(pixels.ComputeIsOpaque());
                writer.Write(png.AsSpan());
            }
        );
    }

    private static CompiledAsset SpriteOf(Picture picture, AssetRef texture, SKRectI place) =>
        SpriteOf(picture.Name, picture.Size, picture.Slice, texture, place);

    /// <summary>
    /// The reference goes into the bytes for the reader and into Needs for the bundles'
    /// dependencies; both must name the same texture.
    /// </summary>
    private static CompiledAsset SpriteOf(string name, Vector2 size, Vector4 slice, AssetRef texture, SKRectI place) =>
        CompiledAsset.Of<Sprite>(
            name,
            writer =>
            {
                texture.Write(writer);
                writer.WriteFloats(place.Left, place.Top, place.Right, place.Bottom, size.X, size.Y);
                writer.WriteFloats(slice.X, slice.Y, slice.Z, slice.W);
            }
        ) with
        {
            Needs = [texture],
        };
}
