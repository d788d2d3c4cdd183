/*
 * Checks where rows, grids and nested columns put their children and how large they make them.
 * Each test builds boxes under a layout and runs a frame, in which the layout is worked out,
 * before it reads positions. These count from the parent's middle, with y upwards. Padding and
 * spacing are part of the expected numbers.
 */
namespace Lexhaven.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    /// <summary>
    /// The padding leaves -180 to 200, and the two children with their spacing take 210 of that
    /// 380. Centred, they start at -180 + 85 = -95, so the first middle is at -45. Distribute puts
    /// a quarter of the free 170, 42.5, on both sides of each child. Flex gives all 170 to the
    /// second, which leaves nothing to align.
    /// </summary>
    [Theory]
    [InlineData(Alignment.Center, false, 0, -45, 65, 0)]
    [InlineData(Alignment.TopLeft, false, 0, -130, -20, 30)]
    [InlineData(Alignment.BottomRight, false, 0, 40, 150, -30)]
    [InlineData(Alignment.Left, true, 0, -87.5f, 107.5f, 0)]
    [InlineData(Alignment.Right, false, 1, -130, 65, 0)]
    public void A_row_places_its_children(
        Alignment align,
        bool distribute,
        float flex,
        float firstX,
        float secondX,
        float y
    )
    {
        var row = Box(400, 100);
        row.Add(
            new RowLayout
            {
                Align = align,
                Distribute = distribute,
                Spacing = 10,
                Padding = new(20, 0, 0, 0),
            }
        );
        var first = Box(100, 40, parent: row);
        // Neither this inactive child nor the ignored badge takes up room or spacing; the badge
        // stays at its own offset.
        Box(100, 40, parent: row).Active = false;
        var badge = Box(100, 40, x: 7, parent: row).Add(new LayoutItem { Ignore = true }).Node;
        var second = Box(100, 40, parent: row).Add(new LayoutItem { Flex = flex }).Node;

        Game.Frame();

        AssertNear(new(firstX, y), first.LocalPosition.XY());
        AssertNear(new(secondX, y), second.LocalPosition.XY());
        AssertNear(new(7, 0), badge.LocalPosition.XY());
    }

    /// <summary>
    /// Cells are 100 wide with gaps of 10. With no count given, 320 holds three columns, so five
    /// children need two rows: 320 × 210. Nine columns are cut to the five children there are: 5 ×
    /// 100 + 4 × 10 = 540.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 210, 320)]
    [InlineData(0, 0, 320, 210)]
    [InlineData(0, 1, 540, 100)]
    [InlineData(9, 0, 540, 100)]
    public void A_grid_fills_rows_from_the_top_left(int columns, int rows, float width, float height)
    {
        var grid = Box(320, 500)
            .Add(
                new GridLayout
                {
                    Columns = columns,
                    Rows = rows,
                    Spacing = new(10),
                }
            );
        for (var i = 0; i < 5; i++)
            Box(1, 1, parent: grid.Node);

        Game.Frame();

        AssertNear(new(width, height), grid.PreferredSize);
        // The block is centred in the box even where it is wider, and child 1 is the second cell
        // of the top row.
        AssertNear(new(160 - width / 2, height / 2 - 50), grid.Node.Children[1].LocalPosition.XY());
        AssertNear(new(100), grid.Node.Children[4].Size);
    }

    [Fact]
    public void A_longer_text_grows_every_box_around_it_within_the_frame()
    {
        var list = FittedColumn(Box(300, 0));
        var bubble = FittedColumn(Box(1, 1, parent: list));
        var label = Box(1, 1, parent: bubble).Add(new Label { Text = "Hi", FontSize = 30 });
        label.Node.Add(new ContentFitter { Height = true });
        Game.Frame();
        // One line of size 30 is 36 high, and the two nested columns add 20 of padding each.
        // Widths pass inwards, 300 to 280 to 260, and heights outwards, all in the one frame.
        Assert.Equal(36 + 40, list.Size.Y, 0.1f);

        label.Text = "A message that needs three lines in a bubble";
        Game.Frame();

        Assert.Equal((260, 3), (label.Node.Size.X, label.LineCount));
        Assert.Equal(3 * 36 + 40, list.Size.Y, 0.1f);

        static Node FittedColumn(Node node) =>
            node.Add(new ContentFitter { Height = true })
                .Node.Add(new ColumnLayout { Stretch = true, Padding = new(10) })
                .Node;
    }

    [Fact]
    public void A_moved_child_is_left_alone_until_the_children_change()
    {
        var row = Box(400, 100).Add<RowLayout>().Node;
        var (first, second) = (Box(100, 40, parent: row), Box(100, 40, parent: row));
        Game.Frame();

        first.LocalPosition = new Vector3(0, 500, 0);
        Game.Frames(2);
        Assert.Equal(500, first.LocalPosition.Y);

        // A new order makes the row place its children again: first is now the right one, with its
        // middle at 50.
        second.SiblingIndex = 0;
        Game.Frame();
        AssertNear(new(50, 0), first.LocalPosition.XY());
    }
}
