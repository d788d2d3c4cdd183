/*
 * Keeps a texture on the graphics card for each asset that is being drawn, keyed by the asset. The
 * indexer uploads on the first lookup and stamps the entry with the current frame number; EndFrame
 * advances that number and unloads entries whose stamp is too old. A lookup is thus what keeps a
 * texture alive, even if nothing ends up drawn with it. Pictures are decoded, premultiplied and
 * given mipmaps in main memory first, while font atlases go up as they are, in one grey channel.
 */
using System.Diagnostics;
using Raylib_cs;
using Font = Lexhaven.Engine.Font;
using Image = Raylib_cs.Image;

namespace Lexhaven.Desktop;

/// <summary>Puts textures and font atlases on the graphics card when first drawn, and frees those gone out of use.</summary>
public sealed unsafe class TextureCache(int framesKept) : IDisposable
{
    private readonly Dictionary<Asset, (Texture2D Texture, long LastUsed)> loaded = [];
    private long frame;
    private int countAtLastTrim;

    public int Count => loaded.Count;

    /// <summary>The asset on the card; a picture has premultiplied alpha and mipmaps.</summary>
    public Texture2D this[Asset asset]
    {
        get
        {
            var texture = loaded.TryGetValue(asset, out var entry) ? entry.Texture : Upload(asset);
            loaded[asset] = (texture, frame);
            return texture;
        }
    }

    public void EndFrame()
    {
        // With 600 frames kept, the end of frame 1000 moves on to 1001 and frees stamps below 401,
        // so an asset last used in frame 400 goes.
        FreeUnusedSince(++frame - framesKept);
        if (countAtLastTrim != loaded.Count)
            NativeHeap.Trim();
        countAtLastTrim = loaded.Count;
    }

    /// <summary>
    /// No stamp reaches this bound, so the whole cache is emptied. The window must still be open,
    /// since unloading needs its OpenGL context.
    /// </summary>
    public void Dispose() => FreeUnusedSince(long.MaxValue);

    private void FreeUnusedSince(long oldest)
    {
        foreach (var (asset, entry) in loaded)
        {
            // Removing from a Dictionary does not upset its running enumeration, so no second list
            // is needed.
            if (entry.LastUsed < oldest && loaded.Remove(asset))
                Raylib.UnloadTexture(entry.Texture);
        }
    }

    private static Texture2D Upload(Asset asset)
    {
        var texture = asset switch
        {
            Texture picture => Upload(picture),
            Font font => Upload(font),
            _ => throw new UnreachableException($"{asset} cannot be drawn."),
        };
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Texture2D Upload(Font font)
    {
        // The atlas stays owned by the font: it is pinned only while the card takes its copy, and
        // must not be passed to UnloadImage.
        fixed (byte* texels = font.Atlas)
        {
            var image = new Image
            {
                Data = texels,
                Width = font.AtlasWidth,
                Height = font.AtlasHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static Texture2D Upload(Texture picture)
    {
        // Premultiplying has to come before the mipmaps: the span covers just the full-size level,
        // from which the smaller ones are then filled.
        var image = Decode(picture);
        if (!picture.IsOpaque)
            Premultiply(new Span<Raylib_cs.Color>(image.Data, image.Width * image.Height));
        AddMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    internal static Image Decode(Texture picture)
    {
        Image image;
        fixed (
            byte* bytes = picture.Encoded.Span,
                extension = ".png"u8
        )
            image = Raylib.LoadImageFromMemory((sbyte*)extension, bytes, picture.Encoded.Length);

        // A broken picture becomes one clear pixel, which is cached like any other, so the error
        // is not logged again on each draw.
        if (image.Data is null)
        {
            Log.Error($"The picture '{picture}' cannot be decoded.");
            return Raylib.GenImageColor(1, 1, Raylib_cs.Color.Blank);
        }
        // Premultiply and AddMipmaps both view the data as four bytes a pixel, whatever the file
        // held.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private static void AddMipmaps(ref Image image)
    {
        (image.Mipmaps, var pixels) = Mipmaps.Measure(image.Width, image.Height);
        // The block may move as it grows to hold every level. It has to come from the library's
        // own allocator, because UnloadImage frees it.
        image.Data = Raylib.MemRealloc(image.Data, (uint)pixels * sizeof(uint));
        Mipmaps.Fill(new Span<uint>(image.Data, pixels), image.Width, image.Height);
    }

    private static void Premultiply(Span<Raylib_cs.Color> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            if (pixel.A == 255)
                continue;
            // Adding 127 rounds to the nearest: 201 at alpha 128 gives 25855 / 255 = 101, where
            // plain division would give 100.
            pixel.R = (byte)((pixel.R * pixel.A + 127) / 255);
            pixel.G = (byte)((pixel.G * pixel.A + 127) / 255);
            pixel.B = (byte)((pixel.B * pixel.A + 127) / 255);
        }
    }
}
