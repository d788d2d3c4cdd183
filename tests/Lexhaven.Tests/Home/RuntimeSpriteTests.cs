/*
 * Checks the sprites that are generated at run time from a table row's cell mask, size and corner
 * radius. Draw turns a row into image data, then into a sprite, and reads the pixels back as text,
 * so that each test can compare a whole picture with a string.
 */
namespace Lexhaven.Tests.Home;

/// <summary>
/// With radius 3 the outermost pixel row loses three pixels at each end, the next row two and the
/// third one: a picture 6 wide has an empty outer row, one 18 wide keeps 12 pixels there.
/// </summary>
public sealed class RuntimeSpriteTests
{
    // Masks are written bottom row first; the expected pictures top row first.
    [Theory]
    [InlineData(1, 1, 1, "1", 6, 6, "......|..##..|.####.|.####.|..##..|......")]
    [InlineData(
        1,
        3,
        1,
        "1,1,1",
        18,
        6,
        "...############...|..##############..|.################.|.################.|..##############..|...############..."
    )]
    [InlineData(1, 0, 1, "", 2, 2, "..|..")]
    [InlineData(1, 1, 0, "", 2, 2, "..|..")]
    [InlineData(2, 6, 3, "1|1", 6, 6, "......|..##..|.####.|.####.|..##..|......")]
    public void Outer_corners_are_rounded_off(
        int type,
        int columns,
        int rows,
        string mask,
        int width,
        int height,
        string expected
    ) => Assert.Equal(expected, string.Join('|', Draw(type, columns, rows, mask, width, height)));

    [Fact]
    public void An_empty_cell_is_filled_in_at_the_corner_between_filled_ones()
    {
        // The mask's first row is the bottom one, so its 0 is the lower right cell, pixels 6 to 11
        // across.
        var lowerRight = Draw(type: 1, 2, 2, "1,0|1,1", 12, 12)[6..].Select(row => row[6..]);

        Assert.Equal("###...|##....|#.....|......|......|......", string.Join('|', lowerRight));
    }

    private static string[] Draw(int type, int columns, int rows, string mask, int width, int height)
    {
        var row = new TableMShapeDefine
        {
            type = type,
            shapeWidth = columns,
            shapeHeight = rows,
            shapeData = mask,
            textureWidth = width,
            textureHeight = height,
            radius = 3,
        };
        var data = CreateSpriteRuntime.ParseConfigToCreateImageData(row);
        data.ColorPartAlpha = 1;
        var picture = Pixmap.Of(CreateSpriteRuntime.CreateSprite(data)!);
        // Row 0 of the pixmap is the bottom, hence the reversal.
        return
        [
            .. Enumerable
                .Range(0, picture.Height)
                .Reverse()
                .Select(y =>
                    string.Concat(Enumerable.Range(0, picture.Width).Select(x => picture[x, y].A > 0 ? '#' : '.'))
                ),
        ];
    }
}
