/*
 * Checks what the interface draws, first as a list of batches and then as pixels. The plain tests
 * build a DrawList from the current nodes and look at its contents; those marked DisplayFact
 * render a picture and sample single pixels. Pixel rows count upwards, and the middle of the 750
 * by 1334 layout is (375, 667).
 */
namespace Lexhaven.Engine.Tests.UI;

public class DrawingTests : UiTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly DrawList list = new();

    [Fact]
    public void Sprites_of_one_atlas_share_a_batch_and_the_unseen_are_dropped()
    {
        Box(90, 90).Add(new Image { Sprite = Art("icons/coin") });
        Box(90, 90, x: 900).Add<Image>();
        Box(90, 90).Add(new Group { Alpha = 0 }).Node.Add<Image>();
        Box(90, 90, x: 100)
            .Add(
                new Image
                {
                    Sprite = Art("icons/coin"),
                    Color = Red,
                    Additive = true,
                }
            );

        list.Build();

        // Only the two coins remain, with six vertices each. The box at 900 is off the screen and
        // the one in the group is fully transparent. Tint and additive blending do not split the
        // batch.
        Assert.Equal((1, 12), (list.Overlay.Length, list.Vertices.Length));
    }

    /// <summary>
    /// An alpha of 0.99 lets a little through, and a shift of 2 leaves a strip open at the left.
    /// FillsScreen holds in each case, because the backdrop covers the screen itself when it is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0.99f, 0, false)]
    [InlineData(1, 2, false)]
    public void Only_a_solid_picture_over_the_whole_screen_hides_what_is_behind(float alpha, float x, bool hides)
    {
        Box(750, 1334).Add(new Canvas { Layer = SortingLayer.Backdrop }).Node.Add<Image>();
        Box(750, 1334, x).Add(new Image { Sprite = Art("themes/lakeside") }).Node.Add(new Group { Alpha = alpha });

        list.Build();

        Assert.Equal((hides, hides, true), (list.HidesScene, list.Backdrop.IsEmpty, list.FillsScreen));
    }

    [DisplayFact]
    public void The_renderer_blends_adds_and_clips_at_any_size()
    {
        Box(750, 1334).Add(new Image { Color = Blue });
        Box(100, 100, x: -200).Add(new Image { Color = Red.WithAlpha(0.5f) });
        Box(100, 100, x: 200).Add(new Image { Color = Red, Additive = true });
        Box(300, 300, parent: Box(100, 100, y: 400).Add<Mask>().Node).Add(new Image { Color = Red });

        // At half size, the box at x = -200 has its middle at (375 - 200) / 2, about 87, and the
        // one at 200 lies at about 287.
        var picture = Game.Render(375, 667);

        AssertColor(new(0.5f, 0, 0.5f), picture[87, 333]);
        AssertColor(new(1, 0, 1), picture[287, 333]);
        // The mask ends at (667 + 400 + 50) / 2 = 558.5, so row 555 shows the red picture and row
        // 562 the blue behind, though the picture itself goes further.
        AssertColor(Red, picture[187, 555]);
        AssertColor(Blue, picture[187, 562]);
    }

    [DisplayFact]
    public void A_button_darkens_and_sinks_under_the_finger_and_greys_when_disabled()
    {
        var button = Box(200, 100).Add(new Image { Color = Red }).Node.Add<Button>();

        Game.PointerDown(Middle);
        Game.Wait(0.5);
        var pressed = Game.Render();
        AssertColor(new(button.PressedBrightness, 0, 0), pressed[375, 667]);
        // Row 714 is 3 pixels inside the top edge at 717. The pressed button no longer covers it
        // as it covers the middle.
        Assert.NotEqual(pressed[375, 667], pressed[375, 714]);

        Game.PointerUp();
        Game.Wait(0.5);
        AssertColor(Red, Game.Render()[375, 714]);

        button.Interactable = false;
        var stone = Game.Render()[375, 667];
        // Nearly equal red and blue mean that the colour has faded to grey.
        Assert.InRange(stone.R - stone.B, 0, 0.15f);
    }

    [DisplayFact]
    public void Text_has_a_crisp_edge_however_large()
    {
        Box(750, 1334).Add(new Image { Color = Color.Black });
        Box(750, 1334).Add(new Label { Text = "I", FontSize = 800 });

        var picture = Game.Render();
        // One row across the stem of the letter. White pixels give its width, and at most four
        // grey ones leave about two for each edge; a small glyph stretched to this size would show
        // a wide blur.
        var row = Enumerable.Range(0, 750).Select(x => picture[x, 667].R).ToList();

        Assert.InRange(row.Count(level => level == 1), 70, 130);
        Assert.InRange(row.Count(level => level is > 0 and < 1), 0, 4);
    }

    /// <summary>
    /// Compares red, green and blue only, with room for the rounding of stored pixels.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(
            Vector3.Distance(new(expected.R, expected.G, expected.B), new(actual.R, actual.G, actual.B)) < 0.02f,
            $"Expected {expected}, but got {actual}."
        );
}
