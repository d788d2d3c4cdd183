/*
 * Turns a row of the shape table into drawing data and that data into a sprite, by the way of
 * drawing that its type names. The drawn shapes are put together from blocks: GetColors fills one
 * block and reshapes its corners according to the neighbouring cells in the mask, and Write copies
 * it into the texture. Both the mask and the pixels count upwards from the bottom, which
 * DirectionOf relies on.
 */
using System.Globalization;

namespace Lexhaven.Game.Home;

/// <summary>Draws black shapes with rounded corners from a mask of cells.</summary>
public static class CreateSpriteRuntime
{
    /// <summary>
    /// The two alphas are not taken from the row and stay 0 until a caller sets them. Shape data of
    /// "0,1|1,1" gives a bottom row with only its right cell filled, and a full row above it.
    /// </summary>
    public static CreateImageData ParseConfigToCreateImageData(TableMShapeDefine row) =>
        new()
        {
            Type = (ShapeType)row.type,
            TextureWidth = row.textureWidth,
            TextureHeight = row.textureHeight,
            ShapeWidth = row.shapeWidth,
            ShapeHeight = row.shapeHeight,
            SpritePath = row.shapeSpritePath,
            ShapePosX = row.shapePosX,
            ShapePosY = row.shapePosY,
            CornerRadius = row.radius,
            RowList = string.IsNullOrEmpty(row.shapeData) ? [] : [.. row.shapeData.Split('|').Select(ParseRow)],
        };

    /// <summary>
    /// A type outside the three known ones gives null rather than an exception.
    /// </summary>
    public static Sprite? CreateSprite(CreateImageData data) =>
        data.Type switch
        {
            ShapeType.BoxCollection => DrawBoxCollection(data),
            ShapeType.BoxAndHalfCircle => DrawBoxAndHalfCircle(data),
            ShapeType.SpriteIntoWholeBox => DrawSpriteInWholeBox(data),
            _ => null,
        };

    public static Sprite DrawBoxCollection(CreateImageData data)
    {
        var texture = new Pixmap(data.TextureWidth, data.TextureHeight);
        // The sizes are worked out inside the loops, which do not run for a mask without columns or rows.
        for (var x = 0; x < data.ShapeWidth; x++)
        for (var y = 0; y < data.ShapeHeight; y++)
        {
            // Whole division drops the remainder, so a texture 100 wide with 3 columns has cells
            // of 33 and one column of pixels at the right that no cell covers.
            var (width, height) = (data.TextureWidth / data.ShapeWidth, data.TextureHeight / data.ShapeHeight);
            var alpha = data.IsFilled(x, y) ? data.ColorPartAlpha : data.EmptyPartAlpha;
            Write(GetColors(data, x, y, width, height, alpha, data.CornerRadius), texture, x * width, y * height);
        }
        return CreateSpriteFromTexture2D(texture);
    }

    public static Sprite DrawBoxAndHalfCircle(CreateImageData data)
    {
        var texture = new Pixmap(data.TextureWidth, data.TextureHeight);
        // The lower block is half as high as it is wide and uses that half as its radius, so its
        // two bottom corners meet in a half circle. At a width of 100 it is 50 high, and the box
        // starts at 50. The mask cells (0, 0) and (0, 1) decide which corners are rounded, so both
        // must be filled to keep the seam between the blocks straight.
        var (width, half) = (data.ShapeWidth, data.ShapeWidth / 2);
        Write(GetColors(data, 0, 1, width, data.ShapeHeight, data.ColorPartAlpha, data.CornerRadius), texture, 0, half);
        Write(GetColors(data, 0, 0, width, half, data.ColorPartAlpha, half), texture, 0, 0);
        return CreateSpriteFromTexture2D(texture);
    }

    /// <summary>
    /// Neither the mask nor the sizes matter here, as the sprite is loaded ready-made from its
    /// path.
    /// </summary>
    public static Sprite? DrawSpriteInWholeBox(CreateImageData data) =>
        ResourcesManager.Instance.LoadResource<Sprite>(data.SpritePath);

    /// <summary>Gives every colour that shows at all the same colour.</summary>
    public static void CheckColorsAlpha(Span<Color> colors, Color color)
    {
        foreach (ref var each in colors)
            each = each.A.IsAbout(0) ? each : color;
    }

    /// <summary>The corners that stick out, having an empty cell on both sides.</summary>
    public static IEnumerable<Corner> CheckCutCorners(CreateImageData data, int x, int y) =>
        CornersBetween(filled: false, data, x, y);

    /// <summary>The corners that are tucked in between two filled cells.</summary>
    public static IEnumerable<Corner> CheckAddCorners(CreateImageData data, int x, int y) =>
        CornersBetween(filled: true, data, x, y);

    public static Sprite CreateSpriteFromTexture2D(Pixmap texture) => texture.ToSprite();

    /// <summary>
    /// Any whole number but 0 fills the cell, and text that is not a number throws.
    /// </summary>
    private static ShapeRow ParseRow(string cells) =>
        new([.. cells.Split(',').Select(cell => int.Parse(cell, CultureInfo.InvariantCulture) != 0)]);

    private static Pixmap GetColors(
        CreateImageData data,
        int x,
        int y,
        int width,
        int height,
        float alpha,
        float radius
    )
    {
        var block = Pixmap.Filled(width, height, Black(alpha));
        // A filled cell loses the corners that stick out, and an empty one is filled in where it
        // is tucked between filled cells. The two are told apart by alpha alone, so equal alphas
        // make every cell count as filled.
        if (alpha.IsAbout(data.ColorPartAlpha))
            FixCorners(CheckCutCorners(data, x, y), block, radius, data.EmptyPartAlpha);
        else
            FixCorners(CheckAddCorners(data, x, y), block, radius, data.ColorPartAlpha);
        return block;
    }

    private static void FixCorners(IEnumerable<Corner> corners, Pixmap block, float radius, float alpha)
    {
        // Walks a square of the radius's size inward from each corner, mirrored by the direction,
        // and repaints what lies beyond the arc. With a radius of 10, the outermost pixel is about
        // 13.4 from the arc's centre, more than 9, and is repainted, while the innermost is 0.7
        // away and stays. A radius of 0 leaves the corners square.
        foreach (var (right, up) in corners.Select(DirectionOf))
            for (var column = 0; column < Math.Min(radius, block.Width); column++)
            for (var row = 0; row < Math.Min(radius, block.Height); row++)
            {
                if (Vector2.Distance(new Vector2(column + 0.5f, row + 0.5f), new Vector2(radius)) > radius - 1)
                    block[right > 0 ? block.Width - 1 - column : column, up > 0 ? block.Height - 1 - row : row] = Black(
                        alpha
                    );
            }
    }

    /// <summary>
    /// Only the two cells that share a side with this one at the corner are looked at, not the
    /// diagonal one. Cells beyond the mask count as empty, so a mask of one filled cell has all
    /// four corners cut.
    /// </summary>
    private static IEnumerable<Corner> CornersBetween(bool filled, CreateImageData data, int x, int y) =>
        from corner in (Corner[])[Corner.LeftTop, Corner.RightTop, Corner.RightBottom, Corner.LeftBottom]
        let side = DirectionOf(corner)
        where data.IsFilled(x + side.Right, y) == filled && data.IsFilled(x, y + side.Up) == filled
        select corner;

    private static (int Right, int Up) DirectionOf(Corner corner) =>
        (
            corner is Corner.RightTop or Corner.RightBottom ? 1 : -1,
            corner is Corner.LeftTop or Corner.RightTop ? 1 : -1
        );

    /// <summary>
    /// What would pass the right or top edge of the texture is left out, while left and bottom must
    /// not be negative.
    /// </summary>
    private static void Write(Pixmap block, Pixmap texture, int left, int bottom)
    {
        for (var y = 0; y < Math.Min(block.Height, texture.Height - bottom); y++)
        for (var x = 0; x < Math.Min(block.Width, texture.Width - left); x++)
            texture[left + x, bottom + y] = block[x, y];
    }

    private static Color Black(float alpha) => Color.Black with { A = alpha };
}
