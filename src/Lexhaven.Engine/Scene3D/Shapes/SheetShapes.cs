namespace Lexhaven.Engine;

/// <summary>Thin shapes that stand upright and face along z.</summary>
internal static class SheetShapes
{
    public static Surface Panel(Vector3 size) =>
        new Surface().Grid(
            2,
            2,
            (column, row) => (new Vector3((column - 0.5f) * size.X, row * size.Y, 0), Vector3.UnitZ)
        );

    /// <summary>A disc centred on the origin, in rings, so that its paint can fade towards the rim.</summary>
    public static Surface Glow(Vector3 size)
    {
        const int Sides = 20,
            Rings = 6;
        return new Surface().Grid(
            Sides + 1,
            Rings + 1,
            (side, ring) =>
                (new Vector3(Curves.Direction(360f * side / Sides), 0) * size / 2 * ring / Rings, Vector3.UnitZ)
        );
    }

    /// <summary>Two squares of cloth sewn together and stuffed, so the sides draw in and the corners stand out.</summary>
    public static Surface Pillow(Vector3 size) =>
        BothSides(
                9,
                9,
                (u, v, side) =>
                {
                    float x = -float.CosPi(u),
                        y = -float.CosPi(v);
                    float wide = 1 - x * x,
                        tall = 1 - y * y;
                    var plump = MathF.Pow(Math.Max(wide * tall, 0), 0.42f);
                    return new Vector3(x * (1 - 0.09f * tall), 1 + y * (1 - 0.09f * wide), side * plump) * size / 2;
                }
            )
            .SmoothNormals();

    /// <summary>A leaf folded along its rib, whose tip bends forward by the size's z.</summary>
    public static Surface Leaf(Vector3 size) =>
        BothSides(
                3,
                7,
                (u, v, side) =>
                {
                    var x = (u - 0.5f) * size.X * float.SinPi(MathF.Pow(v, 0.8f));
                    return new Vector3(x, v * size.Y, v * v * size.Z - Math.Abs(x) * 0.45f + side * 0.001f);
                }
            )
            .SmoothNormals();

    private static Surface BothSides(int columns, int rows, Func<float, float, float, Vector3> pointAt)
    {
        var surface = new Surface();
        foreach (var side in (float[])[-1, 1])
            surface.Grid(
                columns,
                rows,
                (column, row) => (pointAt(column / (columns - 1f), row / (rows - 1f), side), Vector3.UnitZ * side)
            );
        return surface;
    }
}
