/*
 * Checks how canvases map their nodes to the screen and which node a pointer position hits. The
 * tests stack boxes under Root, then ask Ui for rectangles, converted points or the foremost hit.
 * The numbers assume a 750 by 1334 layout with the origin of a node at its centre.
 */
namespace Lexhaven.Engine.Tests.UI;

public class CanvasTests : UiTest
{
    /// <summary>
    /// Match 0 fits the width: 1080 / 750 = 1.44, and 2160 / 1.44 = 1500. Match 1 fits the height:
    /// 2000 / 1334 is about 1.5, which leaves a width of 1000.5.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 0, 750, 1334)]
    [InlineData(1080, 2160, 0, 750, 1500)]
    [InlineData(1500, 2000, 1, 1000.5f, 1334)]
    public void A_canvas_fills_any_screen(int width, int height, float match, float canvasWidth, float canvasHeight)
    {
        Screen.Resize(width, height);
        Root.Get<Canvas>().MatchHeight = match;

        AssertNear(new(canvasWidth, canvasHeight), Root.Size);
        AssertNear(Screen.Size, Ui.ScreenRect(Root).Max);
        AssertNear(Vector2.Zero, Ui.ScreenRect(Root).Min);
    }

    [Fact]
    public void Points_convert_between_screen_world_and_node()
    {
        var node = Box(10, 10, x: 100, y: 200);
        (node.LocalScale, node.LocalAngles) = (new Vector3(2), new Vector3(0, 0, 90));

        AssertNear(new(1, 2), node.Position.XY(), 0.001f);
        AssertNear(new(475, 867), Ui.WorldToScreen(node.Position));
        AssertNear(new(1, 2), Ui.ScreenToWorld(new(475, 867)).XY(), 0.001f);
        // The point is 20 pixels above the node. Undoing the quarter turn makes that 20 to the
        // right, and undoing the scale of 2 makes it 10.
        AssertNear(new(10, 0), Ui.ScreenToLocal(node, new(475, 887)));
    }

    [Fact]
    public void Layer_comes_before_order_and_order_before_the_tree()
    {
        var popUp = Sheet(new Canvas { Layer = SortingLayer.UI, SortingOrder = 5 });
        var inPopUp = Sheet(new Canvas { SortingOrder = 6 }, popUp);
        var high = Sheet(new Canvas { SortingOrder = 9000 });
        // With OverrideSorting off the 9999 does not count, so the later sibling covers this one.
        var first = Sheet(new Canvas { SortingOrder = 9999, OverrideSorting = false });
        var second = Sheet(new Canvas());
        var backdrop = Sheet(new Canvas { Layer = SortingLayer.Backdrop, SortingOrder = 9999 });

        // Each pass hides the foremost sheet to uncover the next. The inner sheet has to go before
        // popUp, since hiding the parent hides it too.
        foreach (var front in new[] { inPopUp, popUp, high, second, first, backdrop })
        {
            Assert.Same(front, Ui.HitTest(Middle));
            front.Active = false;
        }
        Assert.Null(Ui.HitTest(Middle));

        Node Sheet(Canvas canvas, Node? parent = null) =>
            Box(100, 100, parent: parent).Add(canvas).Node.Add<Image>().Node;
    }

    [Fact]
    public void Masks_groups_and_labels_let_the_pointer_through()
    {
        var behind = Box(400, 400).Add<Image>().Node;
        var inMask = Box(400, 400, parent: Box(100, 100).Add<Mask>().Node).Add<Image>().Node;
        Box(400, 400).Add(new Label { Text = "In front" });
        Box(400, 400, parent: Box(0, 0).Add(new Group { BlocksPointer = false }).Node).Add<Image>();

        // The mask reaches 50 from the middle. At 45 its picture is hit through the label and the
        // group in front; at 55 it is cut off and the box behind answers.
        Assert.Same(inMask, Ui.HitTest(Middle + new Vector2(45, 0)));
        Assert.Same(behind, Ui.HitTest(Middle + new Vector2(55, 0)));
    }
}
