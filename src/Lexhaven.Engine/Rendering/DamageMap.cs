using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lexhaven.Engine;

/// <summary>
/// Finds where a frame differs from the one before, so that a renderer need only paint there. The screen is cut into
/// tiles, and each tile keeps a hash of all the triangles that touch it, in the order in which they are drawn.
/// </summary>
public sealed class DamageMap
{
    private const int Columns = 16;
    private const int Rows = 28;

    private readonly List<Rect> regions = [];
    private readonly List<Rect> triangleBounds = [];
    private ulong[] tiles = new ulong[Columns * Rows];
    private ulong[] earlier = new ulong[Columns * Rows];
    private Vector2 tileSize;

    /// <summary>The parts of the screen to paint again. They never overlap.</summary>
    public ReadOnlySpan<Rect> Regions => CollectionsMarshal.AsSpan(regions);

    /// <param name="isAllLost">Whether something outside the list has spoilt the whole picture.</param>
    public void Update(DrawList list, bool isAllLost)
    {
        (tiles, earlier) = (earlier, tiles);
        Array.Clear(tiles);
        triangleBounds.Clear();
        tileSize = list.ScreenSize / new Vector2(Columns, Rows);
        foreach (ref readonly var batch in list.Backdrop)
            Stamp(batch, list.Vertices, isBackdrop: true);
        foreach (ref readonly var batch in list.Overlay)
            Stamp(batch, list.Vertices, isBackdrop: false);

        regions.Clear();
        if (isAllLost)
            regions.Add(new Rect(Vector2.Zero, list.ScreenSize));
        for (var row = 0; row < Rows && !isAllLost; row++)
            AddChangedRuns(row);
    }

    /// <summary>A batch cut down to a region, and to the run of its vertices that can be seen there.</summary>
    public DrawBatch Narrow(in DrawBatch batch, Rect region)
    {
        var bounds = CollectionsMarshal.AsSpan(triangleBounds);
        var (first, end) = (batch.Start / 3, (batch.Start + batch.Count) / 3);
        while (first < end && !bounds[first].Overlaps(region))
            first++;
        while (first < end && !bounds[end - 1].Overlaps(region))
            end--;
        return batch with { Clip = batch.Clip.Intersect(region), Start = first * 3, Count = (end - first) * 3 };
    }

    private void Stamp(in DrawBatch batch, ReadOnlySpan<UiVertex> vertices, bool isBackdrop)
    {
        var state = HashCode.Combine(RuntimeHelpers.GetHashCode(batch.Source), batch.Clip, batch.IsStone, isBackdrop);
        for (var i = batch.Start; i < batch.Start + batch.Count; i += 3)
        {
            var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            var bounds = new Rect(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            triangleBounds.Add(bounds.Intersect(batch.Clip));

            var hash = (ulong)state;
            foreach (var word in MemoryMarshal.Cast<UiVertex, ulong>(vertices.Slice(i, 3)))
                hash = Mix(hash, word);
            Stamp(triangleBounds[^1], hash);
        }
    }

    private void Stamp(Rect area, ulong hash)
    {
        var min = Vector2.Max(area.Min / tileSize, Vector2.Zero);
        var max = Vector2.Min(area.Max / tileSize, new Vector2(Columns - 1, Rows - 1));
        for (var row = (int)min.Y; row <= max.Y; row++)
        {
            for (var column = (int)min.X; column <= max.X; column++)
                tiles[row * Columns + column] = Mix(tiles[row * Columns + column], hash);
        }
    }

    private void AddChangedRuns(int row)
    {
        for (var column = 0; column < Columns; column++)
        {
            var start = column;
            while (column < Columns && tiles[row * Columns + column] != earlier[row * Columns + column])
                column++;
            if (column > start)
                Add(new Rect(new Vector2(start, row) * tileSize, new Vector2(column, row + 1) * tileSize));
        }
    }

    // A run just like the one below it grows that region, since each region costs a draw call for every batch.
    private void Add(Rect run)
    {
        foreach (ref var region in CollectionsMarshal.AsSpan(regions))
        {
            if (region.Min.X == run.Min.X && region.Max == new Vector2(run.Max.X, run.Min.Y))
            {
                region = region with { Max = run.Max };
                return;
            }
        }
        regions.Add(run);
    }

    private static ulong Mix(ulong hash, ulong value) => ulong.RotateLeft((hash ^ value) * 0x9E3779B97F4A7C15, 29);
}
