/*
 * Checks dragging, gliding, springing back, the wheel and taps on a scrolled list. The content
 * hangs from the top edge of the viewport, so its Offset.Y is the distance scrolled: 0 at the top
 * and 2000 - 400 = 1600 at the end. The constructor runs a frame so that the content has its
 * height before a test scrolls, and each button notes its row in clicked.
 */
namespace Lexhaven.Engine.Tests.UI;

public class ScrollViewTests : UiTest
{
    private readonly ScrollView view;
    private readonly Node content;
    private readonly List<int> clicked = [];

    // Twenty rows of 100 in a viewport 400 high.
    public ScrollViewTests()
    {
        var viewport = Box(300, 400).Add<Mask>().Node;
        content = Box(300, 0, parent: viewport);
        content.Pivot = content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Add<ColumnLayout>();
        content.Add(new ContentFitter { Height = true });
        view = viewport.Add(new ScrollView { Content = content });
        foreach (var row in Enumerable.Range(0, 20))
            Box(300, 100, parent: content).Add<Button>().Clicked += () => clicked.Add(row);
        Game.Frame();
    }

    [Fact]
    public void A_flick_scrolls_and_glides_without_clicking_the_row_under_it()
    {
        // The drag goes 100 up and 60 sideways. Only the upward part may move the content, which
        // must then glide at least 100 further and come to a full stop.
        Game.Drag(Middle + new Vector2(0, -50), Middle + new Vector2(60, 50));
        var released = content.Offset;
        Game.Wait(4);

        Assert.Empty(clicked);
        Assert.InRange(released.Y, 100, 130);
        Assert.InRange(content.Offset.Y, released.Y + 100, 1600);
        Assert.Equal((0, Vector2.Zero), (content.Offset.X, view.Velocity));
    }

    /// <summary>
    /// With two rows the content is shorter than the viewport, so it rests at the top even when
    /// pulled up.
    /// </summary>
    [Theory]
    [InlineData(20, 0, -300, 0)]
    [InlineData(20, 1, 300, 1600)]
    [InlineData(2, 0, 300, 0)]
    public void Content_pulled_past_an_end_resists_and_springs_back(int rows, float progress, float pull, float rest)
    {
        foreach (var row in content.Children.Skip(rows))
            row.Active = false;
        view.Progress = new Vector2(0, progress);

        Game.Drag(Middle, Middle + new Vector2(0, pull));
        // Dividing by the pull makes both directions positive: a pull of 300 may move the content
        // only 30 to 180 past its resting place.
        Assert.InRange((content.Offset.Y - rest) / pull, 0.1f, 0.6f);

        Game.Wait(1);
        AssertNear(new(0, rest), content.Offset);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_ends()
    {
        // Two notches scroll 220, so the 50 below would go far past the end and must stop there.
        Game.TurnWheel(view.Node, -2);
        Game.Wait(1);
        AssertNear(new(0, 220), content.Offset);

        Game.TurnWheel(view.Node, -50);
        Game.Wait(1);
        Assert.Equal(1, view.Progress.Y, 0.001f);
    }

    [Fact]
    public void A_row_out_of_view_can_only_be_tapped_after_scrolling()
    {
        Assert.False(TestEngine.CanTap(content.Children[12]));

        // Tap scrolls the row into view itself. Row 12 ends at 1300, so an offset of 1300 - 400 =
        // 900 just shows all of it.
        Game.Tap(content.Children[12]);

        Assert.Equal([12], clicked);
        AssertNear(new(0, 900), content.Offset);
    }
}
