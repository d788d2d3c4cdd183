namespace Lexhaven.Content;

/// <summary>Finds the pixels of a triangle.</summary>
internal static class Raster
{
    /// <summary>Visits each pixel whose centre is inside, with its index and its nearness to the three corners.</summary>
    public static void Fill(Vector2 a, Vector2 b, Vector2 c, int width, int height, Action<int, Vector3> visit)
    {
        var area = Vector2.Cross(b - a, c - a);
        if (area == 0)
            return;
        var first = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        var last = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(width - 1, height - 1));
        for (var y = (int)first.Y; y <= last.Y; y++)
        for (var x = (int)first.X; x <= last.X; x++)
        {
            var pixel = new Vector2(x + 0.5f, y + 0.5f);
            var weights =
                new Vector3(
                    Vector2.Cross(b - pixel, c - pixel),
                    Vector2.Cross(c - pixel, a - pixel),
                    Vector2.Cross(a - pixel, b - pixel)
                ) / area;
            if (Vector3.GreaterThanOrEqualAll(weights, Vector3.Zero))
                visit(y * width + x, weights);
        }
    }
}
