/*
 * Checks how labels break, shrink and colour their text, and which characters the default font
 * has. Most tests read LineCount, ShownFontSize or the mesh right after setting a property, so a
 * label must bring its layout up to date when asked. Only the test with a ContentFitter needs a
 * frame, since the box gets its size there.
 */
namespace Lexhaven.Engine.Tests.UI;

public class LabelTests : UiTest
{
    /// <summary>
    /// Spaces at the end of a line do not wrap, and a final line break opens one more, empty line.
    /// A word wider than the box is split, Chinese text may break between characters, and tags take
    /// no width.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("cottage", 1)]
    [InlineData("cottage          ", 1)]
    [InlineData("cottage cottage cottage", 3)]
    [InlineData("a\n\nb\n", 4)]
    [InlineData("cottagecottage", 2)]
    [InlineData("金币金币金币", 2)]
    [InlineData("<color=#FF0000>cottage</color>", 1)]
    public void Text_wraps_to_its_box(string text, int lines) =>
        Assert.Equal(lines, Box(130, 40).Add(new Label { Text = text, FontSize = 30 }).LineCount);

    [Fact]
    public void A_box_of_the_preferred_size_holds_the_text_on_one_line()
    {
        var label = Box(10, 10)
            .Add(
                new Label
                {
                    Text = "Daily Award × 3",
                    FontSize = 37,
                    Fit = true,
                }
            );
        label.Node.Add(new ContentFitter { Width = true, Height = true });

        Game.Frame();

        // Fit would hide a preferred size that is slightly too small by shrinking the text, so the
        // font size is checked along with the line count.
        Assert.Equal((1, 37, false), (label.LineCount, label.ShownFontSize, label.Overflows));
    }

    [Fact]
    public void Fitting_shrinks_a_word_rather_than_splitting_it_and_grows_back()
    {
        var label = Box(150, 200)
            .Add(
                new Label
                {
                    Text = "Congratulations",
                    FontSize = 40,
                    Fit = true,
                }
            );
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
        Assert.InRange(label.ShownFontSize, 17, 21);

        label.Text = "Yes";
        Assert.Equal(40, label.ShownFontSize);

        // Even the smallest size cannot hold this text, so shrinking stops at MinFontSize and the
        // label reports the overflow.
        label.Text = new string('W', 400);
        Assert.Equal((label.MinFontSize, true), (label.ShownFontSize, label.Overflows));
    }

    /// <summary>
    /// A closing tag returns to the colour around it, so d is red again after the blue c. A faulty
    /// tag is shown letter by letter: &lt;color=no&gt; gives ten white ones.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", true, "WRBRW")]
    [InlineData("<color=no>", true, "WWWWWWWWWW")]
    [InlineData("</color>", true, "WWWWWWWW")]
    [InlineData("<color=#FF0000>a", false, "WWWWWWWWWWWWWWWW")]
    public void Tags_colour_letters_and_faulty_ones_are_shown(string text, bool rich, string colors)
    {
        var label = Box(700, 100)
            .Add(
                new Label
                {
                    Text = text,
                    RichText = rich,
                    Alpha = 0.5f,
                }
            );

        // Each letter has six vertices of one colour, so the first of each six stands for it. Only
        // white has any green, which is why green is tested first below.
        var letters = label.GetMesh().Vertices.Chunk(6).Select(quad => quad[0].Color).ToList();

        Assert.Equal(
            colors,
            string.Concat(
                letters.Select(color =>
                    color.G > 0 ? 'W'
                    : color.R > 0 ? 'R'
                    : 'B'
                )
            )
        );
        Assert.All(letters, color => Assert.Equal(0.5f, color.A));
    }

    [Fact]
    public void The_font_has_accents_symbols_and_kerning()
    {
        Assert.All("Az09éñ×…’€✓★金币", character => Assert.True(Font.Default.Has(character), $"No '{character}'."));
        // A character that the font lacks gets the glyph of Font.Missing.
        Assert.Equal(Font.Default[Font.Missing], Font.Default['\u0E01']);
        Assert.True(Font.Default.Kerning('A', 'V') < 0);
    }
}
