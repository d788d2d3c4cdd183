namespace Lexhaven.Engine;

/// <summary>Gives the children one size and sets them in rows, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns. With 0, <see cref="Rows"/> decides, or else as many as fit.</summary>
    public int Columns { get; set; }

    public int Rows { get; set; }

    protected override int HashSettings() => HashCode.Combine(CellSize, Spacing, Columns, Rows);

    protected override Vector2 Arrange(Vector2 room)
    {
        if (Items.Count == 0)
            return Vector2.Zero;

        var pitch = CellSize + Spacing;
        var wanted =
            Columns > 0 ? Columns
            : Rows > 0 ? (Items.Count + Rows - 1) / Rows
            : (int)((room.X + Spacing.X + 0.01f) / pitch.X);
        var columns = Math.Clamp(wanted, 1, Items.Count);
        var needed = new Vector2(columns, (Items.Count + columns - 1) / columns) * pitch - Spacing;
        var origin = (room - needed) * Align.Lead();
        for (var i = 0; i < Items.Count; i++)
            Place(Items[i].Node, origin + new Vector2(i % columns, i / columns) * pitch, CellSize);
        return needed;
    }
}
