namespace Lexhaven.Desktop;

/// <summary>Makes a picture's ever smaller copies, which a software graphics driver takes far longer over.</summary>
public static class Mipmaps
{
    private const uint AlternateChannels = 0x00FF00FF;
    private const uint Rounding = 0x00020002;

    /// <summary>How many levels lead down to a single pixel, and their pixels together.</summary>
    public static (int Levels, int Pixels) Measure(int width, int height)
    {
        if (width == 1 && height == 1)
            return (1, 1);
        var rest = Measure(Half(width), Half(height));
        return (rest.Levels + 1, rest.Pixels + width * height);
    }

    /// <summary>Given the picture at the start of the chain, writes each further level after the one before.</summary>
    public static void Fill(Span<uint> chain, int width, int height)
    {
        for (; width > 1 || height > 1; (width, height) = (Half(width), Half(height)))
        {
            var next = chain[(width * height)..];
            Reduce(chain, width, height, next);
            chain = next;
        }
    }

    private static void Reduce(ReadOnlySpan<uint> source, int width, int height, Span<uint> reduced)
    {
        var written = 0;
        for (var y = 0; y < Half(height); y++)
        {
            var (above, below) = Sources(y, height);
            var upper = source.Slice(above * width, width);
            var lower = source.Slice(below * width, width);
            for (var x = 0; x < Half(width); x++)
            {
                var (left, right) = Sources(x, width);
                reduced[written++] = Average(upper[left], upper[right], lower[left], lower[right]);
            }
        }
    }

    // An odd length loses its middle pixel rather than its last, so the copy stays centred and keeps both edges.
    private static (int, int) Sources(int index, int length)
    {
        var first = 2 * index + (4 * index + 1 >= length - 1 && length > 1 ? length & 1 : 0);
        return (first, Math.Min(first + 1, length - 1));
    }

    private static uint Average(uint a, uint b, uint c, uint d) =>
        AverageAlternate(a, b, c, d) | AverageAlternate(a >> 8, b >> 8, c >> 8, d >> 8) << 8;

    private static uint AverageAlternate(uint a, uint b, uint c, uint d)
    {
        var sums =
            (a & AlternateChannels) + (b & AlternateChannels) + (c & AlternateChannels) + (d & AlternateChannels);
        return (sums + Rounding) >> 2 & AlternateChannels;
    }

    private static int Half(int length) => Math.Max(length / 2, 1);
}
