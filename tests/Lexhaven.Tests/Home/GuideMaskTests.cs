/*
 * Checks on four screen sizes that the guide's mask leaves only the style picker open while a
 * style waits to be confirmed. A grid of points is hit-tested, and those that reach neither mask
 * nor picker are listed with what they hit.
 */
namespace Lexhaven.Tests.Home;

public sealed class GuideMaskTests
{
    private const float Spacing = 20;

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1125, 2436)]
    [InlineData(1536, 2048)]
    [InlineData(1200, 1920)]
    public void Asked_to_confirm_a_style_the_player_can_press_nothing_but_the_style_picker(int width, int height)
    {
        using var game = TestGame.Launch(configure: _ => Screen.Resize(width, height));
        game.EnterGame();
        game.FollowFirstTimeGuideTo(DecoGuideStep.ClickSure);
        game.Wait(0.6);
        // True for 1536 × 2048 alone, where both products are 6144.
        if (width * 4 == height * 3)
            game.Screenshot("Guide-confirm-3x4", width / 2, height / 2);

        var (mask, picker) = (game.Window<UINewPlayerGuideController>().Node, game.Home.SelectUI["SpriteWidget"]);
        // A point that hits nothing counts as open, because the press would go through to the
        // room.
        var open =
            from x in Points(width)
            from y in Points(height)
            let point = new Vector2(x, y)
            let hit = Ui.HitTest(point)
            where hit is null || !(hit.IsWithin(mask) || IsWithin(hit.GetComponentAbove<Control>(), picker))
            select $"{point}: {hit?.Path ?? "the room"}";
        Assert.Empty(open);

        Assert.All(game.Home.SpriteGrid.Children, card => Assert.True(TestEngine.CanTap(card)));
        game.FinishFirstTimeGuide();
        Assert.True(game.IsOpen<GameMainUIController>());
    }

    /// <summary>
    /// Gives the centres of 20-pixel cells: a length of 750 makes 37 points, from 10 to 730.
    /// </summary>
    private static IEnumerable<float> Points(int length) =>
        Enumerable.Range(0, (int)(length / Spacing)).Select(step => (step + 0.5f) * Spacing);

    // Nodes that take no press, such as the picker's own sheet, may be hit anywhere.
    private static bool IsWithin(Control? control, Node picker) => control is null || control.Node.IsWithin(picker);
}
