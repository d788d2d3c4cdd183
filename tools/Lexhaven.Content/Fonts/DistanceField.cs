/*
 * Turns antialiased coverage into signed distances in pixels. The shape and its inverse each
 * become a grid of squared distances, and the difference of their roots gives the sign.
 * SquaredDistances runs TransformLine down the columns and then along the rows, overwriting the
 * grid.
 */
namespace Lexhaven.Content;

/// <summary>The Euclidean distance transform, by lower envelopes of parabolas.</summary>
internal static class DistanceField
{
    private const float Far = 1e9f;

    /// <summary>Each pixel's distance to the edge of an antialiased shape: negative inside, positive outside.</summary>
    public static float[] FromCoverage(byte[] coverage, int width)
    {
        var outside = SquaredDistances(Array.ConvertAll(coverage, alpha => Seed(alpha)), width);
        var inside = SquaredDistances(Array.ConvertAll(coverage, alpha => Seed(255 - alpha)), width);
        for (var i = 0; i < outside.Length; i++)
            outside[i] = MathF.Sqrt(outside[i]) - MathF.Sqrt(inside[i]);
        return outside;
    }

    // A partly covered pixel tells how far the edge is from its centre, which keeps curves smooth.
    private static float Seed(int alpha)
    {
        // Alpha 51 is a coverage of 0.2, so the gap is 0.3 and the seed 0.09; above half coverage
        // the gap is 0.
        var gap = Math.Max(0, 0.5f - alpha / 255f);
        return alpha == 0 ? Far : gap * gap;
    }

    private static float[] SquaredDistances(float[] grid, int width)
    {
        var height = grid.Length / width;
        for (var x = 0; x < width; x++)
            TransformLine(grid, x, width, height);
        // The rows start from the column results, which adds the horizontal part of the squared
        // distance to the vertical one.
        for (var y = 0; y < height; y++)
            TransformLine(grid, y * width, 1, width);
        return grid;
    }

    private static void TransformLine(float[] grid, int start, int stride, int length)
    {
        Span<float> heights = stackalloc float[length];
        Span<int> apexes = stackalloc int[length];
        Span<float> borders = stackalloc float[length];
        var count = 0;
        for (var i = 0; i < length; i++)
        {
            heights[i] = grid[start + i * stride];
            if (heights[i] >= Far)
                continue;

            var border = -Far;
            for (; count > 0; count--)
            {
                var apex = apexes[count - 1];
                // Where the two parabolas meet: equal heights at 0 and 4 give 16 / 8 = 2. If that
                // is not past the older one's own border, the older one is nowhere the lowest and
                // is dropped.
                border = (heights[i] - heights[apex] + i * i - apex * apex) / (2 * (i - apex));
                if (border > borders[count - 1])
                    break;
            }
            apexes[count] = i;
            borders[count++] = border;
        }

        for (int i = 0, parabola = 0; i < length && count > 0; i++)
        {
            while (parabola + 1 < count && borders[parabola + 1] < i)
                parabola++;
            var apex = apexes[parabola];
            // The heights were copied beforehand, so overwriting the grid here cannot disturb
            // later pixels.
            grid[start + i * stride] = heights[apex] + (i - apex) * (i - apex);
        }
    }
}
