using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>Places rectangles on atlas pages in rows, tallest first.</summary>
internal static class ShelfPacker
{
    public const int PageSide = 2048;

    /// <summary>Kept clear around each rectangle, so that smaller copies of a page do not mix neighbours.</summary>
    public const int Margin = 4;

    /// <summary>For each size, in the order given, its page and its place there.</summary>
    public static (int Page, SKRectI Place)[] Pack(IReadOnlyList<SKSizeI> sizes)
    {
        var places = new (int, SKRectI)[sizes.Count];
        List<Shelf> shelves = [];
        foreach (var (index, size) in sizes.Index().OrderByDescending(item => item.Item.Height))
        {
            var (width, height) = (Padded(size.Width), Padded(size.Height));
            var shelf = shelves.Find(shelf => shelf.Used + width <= PageSide) ?? AddShelf(shelves, height);
            places[index] = (shelf.Page, SKRectI.Create(new SKPointI(shelf.Used + Margin, shelf.Top + Margin), size));
            shelf.Used += width;
        }
        return places;
    }

    public static int Padded(int length) => (length + 3 * Margin - 1) / Margin * Margin;

    private static Shelf AddShelf(List<Shelf> shelves, int height)
    {
        var (page, top) = shelves is [.., var last] ? (last.Page, last.Top + last.Height) : (0, 0);
        shelves.Add(top + height <= PageSide ? new Shelf(page, top, height) : new Shelf(page + 1, 0, height));
        return shelves[^1];
    }

    private sealed record Shelf(int Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
