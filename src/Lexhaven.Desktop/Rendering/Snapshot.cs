using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Lexhaven.Desktop;

/// <summary>A drawn frame, as rows of RGBA bytes from the top down.</summary>
public sealed unsafe record Snapshot(int Width, int Height, byte[] Pixels)
{
    /// <summary>The colour of a pixel counted, as screen points are, from the lower left corner.</summary>
    public Engine.Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.AsSpan(((Height - 1 - y) * Width + x) * 4);
            return Engine.Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
    }

    public static Snapshot Of(RenderTexture2D canvas)
    {
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        return new Snapshot(image.Width, image.Height, pixels);
    }

    public void SavePng(string file)
    {
        fixed (byte* data = Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, file))
                throw new IOException($"Cannot write {file}.");
        }
    }
}
