using System.Runtime.InteropServices;

namespace Lexhaven.Engine;

/// <summary>A picture that the CPU can read and change. Pixels count from the lower left corner.</summary>
public sealed class Pixmap(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Red, green, blue and straight alpha, the bottom row first.</summary>
    public byte[] Bytes { get; } = new byte[width * height * BytesPerPixel];

    public Color this[int x, int y]
    {
        get
        {
            var pixel = Row(y)[(x * BytesPerPixel)..];
            return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
        set
        {
            var pixel = Row(y)[(x * BytesPerPixel)..];
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (
                ToByte(value.R),
                ToByte(value.G),
                ToByte(value.B),
                ToByte(value.A)
            );
        }
    }

    public static Pixmap Filled(int width, int height, Color color)
    {
        var pixmap = new Pixmap(width, height);
        var pixel = BitConverter.ToUInt32(new Pixmap(1, 1) { [0, 0] = color }.Bytes);
        MemoryMarshal.Cast<byte, uint>(pixmap.Bytes.AsSpan()).Fill(pixel);
        return pixmap;
    }

    public static Pixmap Of(Texture texture) => Png.Decode(texture.Encoded.Span);

    /// <summary>Just the part of its texture that a sprite shows.</summary>
    public static Pixmap Of(Sprite sprite)
    {
        var region = sprite.Region;
        return Of(sprite.Texture)
            .Crop((int)region.Min.X, sprite.Texture.Height - (int)region.Max.Y, (int)region.Width, (int)region.Height);
    }

    public Span<byte> Row(int y) => Bytes.AsSpan(y * Width * BytesPerPixel, Width * BytesPerPixel);

    public Pixmap Crop(int left, int bottom, int width, int height)
    {
        var part = new Pixmap(width, height);
        for (var y = 0; y < height; y++)
            Row(bottom + y).Slice(left * BytesPerPixel, width * BytesPerPixel).CopyTo(part.Row(y));
        return part;
    }

    /// <summary>The colour at fractions of its width and height, blended from the four nearest pixels.</summary>
    public Color Sample(float u, float v)
    {
        float x = Math.Clamp(u * Width - 0.5f, 0, Width - 1),
            y = Math.Clamp(v * Height - 0.5f, 0, Height - 1);
        int left = (int)x,
            bottom = (int)y,
            right = Math.Min(left + 1, Width - 1),
            top = Math.Min(bottom + 1, Height - 1);
        return Color.Lerp(
            Color.Lerp(this[left, bottom], this[right, bottom], x - left),
            Color.Lerp(this[left, top], this[right, top], x - left),
            y - bottom
        );
    }

    public byte[] ToPng() => Png.Encode(this);

    /// <summary>A sprite of the whole picture, a pixel to a canvas pixel.</summary>
    public Sprite ToSprite() =>
        new()
        {
            Texture = new Texture
            {
                Width = Width,
                Height = Height,
                Encoded = ToPng(),
            },
            Region = new Rect(0, 0, Width, Height),
            Size = new Vector2(Width, Height),
        };

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * byte.MaxValue + 0.5f);
}
