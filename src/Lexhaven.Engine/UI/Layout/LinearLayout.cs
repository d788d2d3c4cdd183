namespace Lexhaven.Engine;

/// <summary>Sets the children one after another along an axis, each in its own size.</summary>
public abstract class LinearLayout(int along) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Makes each child as tall as the row, or as wide as the column.</summary>
    public bool Stretch { get; set; }

    /// <summary>Shares the spare room out evenly around the children.</summary>
    public bool Distribute { get; set; }

    private int Across => 1 - along;

    protected override int HashSettings() => HashCode.Combine(Spacing, Stretch, Distribute);

    protected override Vector2 Arrange(Vector2 room)
    {
        var (needed, totalFlex) = Measure();
        var spare = room[along] - needed[along];
        var margin = Distribute && totalFlex == 0 ? Math.Max(spare, 0) / Items.Count : 0;
        var offset = Vector2.Zero;
        offset[along] =
            margin > 0 ? margin / 2
            : totalFlex > 0 ? 0
            : spare * Align.Lead()[along];
        foreach (var (child, flex) in Items)
        {
            var size = child.Size;
            if (flex > 0)
                size[along] = Math.Max(spare, 0) * flex / totalFlex;
            if (Stretch)
                size[Across] = room[Across];
            offset[Across] = (room[Across] - size[Across]) * Align.Lead()[Across];
            Place(child, offset, size);
            offset[along] += size[along] + Spacing + margin;
        }
        return needed;
    }

    private (Vector2 Needed, float TotalFlex) Measure()
    {
        var (needed, totalFlex) = (Vector2.Zero, 0f);
        needed[along] = Spacing * Math.Max(Items.Count - 1, 0);
        foreach (var (child, flex) in Items)
        {
            needed[along] += flex > 0 ? 0 : child.Size[along];
            needed[Across] = Math.Max(needed[Across], child.Size[Across]);
            totalFlex += flex;
        }
        return (needed, totalFlex);
    }
}

/// <summary>Sets the children from left to right.</summary>
public sealed class RowLayout() : LinearLayout(along: 0);

/// <summary>Sets the children from top to bottom.</summary>
public sealed class ColumnLayout() : LinearLayout(along: 1);
