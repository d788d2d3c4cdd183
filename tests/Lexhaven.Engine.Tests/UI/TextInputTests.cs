/*
 * Checks how a text field edits, filters and finishes its text. Game.Type with a node starts an
 * edit there, while Game.Type without one sends letters to whatever is being edited, or nowhere.
 * The tests use this to show where the caret is and whether an edit has ended.
 */
namespace Lexhaven.Engine.Tests.UI;

public class TextInputTests : UiTest
{
    private readonly TextInput input;

    public TextInputTests()
    {
        var node = Box(400, 120);
        var label = Box(400, 120, parent: node).Add(new Label { Align = Alignment.TopLeft });
        input = node.Add(new TextInput { Label = label, Placeholder = Box(1, 1, parent: node) });
    }

    /// <summary>
    /// Backspace at the start and Delete at the end do nothing, and one Backspace removes both
    /// halves of an emoji's surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("abc", "ab|", Key.Backspace)]
    [InlineData("abc", "a|c", Key.Left, Key.Backspace)]
    [InlineData("abc", "|bc", Key.Home, Key.Backspace, Key.Delete)]
    [InlineData("abc", "abc|", Key.Right, Key.Delete)]
    [InlineData("a😀", "a|", Key.Backspace)]
    [InlineData("aa", "aa|\n", Key.Enter, Key.Up, Key.Right, Key.Right)]
    [InlineData("aa\naa", "aa\na|a", Key.Home, Key.Right, Key.Down)]
    public void Keys_edit_at_the_caret(string typed, string expected, params Key[] keys)
    {
        // Without this, Enter would end the edit instead of adding a line.
        input.MultiLine = true;
        Game.Type(input.Node, typed);

        foreach (var key in keys)
            Game.Press(key);
        // The typed bar marks the caret's place in the text.
        Game.Type("|");

        Assert.Equal(expected, input.Text);
        Assert.Equal(expected, input.Label!.Text);
    }

    [Fact]
    public void Pasted_text_is_filtered_and_cut_to_the_limit()
    {
        var changes = new List<string>();
        (input.CharacterLimit, input.Accepts) = (5, character => !char.IsSurrogate(character));
        input.Changed += changes.Add;

        // Filtering comes before the limit: the emoji, line break and tab are dropped, then five
        // characters are kept. Cutting first would leave only the a. The paste raises one change,
        // and typing into the full field raises none.
        Game.Type(input.Node, "a😀\r\nb\té金cdef");
        Game.Type("more");

        Assert.Equal(["abé金c"], changes);
        Assert.False(input.Placeholder!.Active);
    }

    [Fact]
    public void A_tap_places_the_caret_and_a_tap_elsewhere_or_Enter_ends_the_edit()
    {
        var finished = new List<string>();
        input.Finished += finished.Add;
        input.Text = "bc";

        // This point is 2 from the field's left edge and on its first line, so the caret lands
        // before the b.
        Game.TapAt(Middle + new Vector2(-198, 40));
        Game.Type("a");
        Game.TapAt(Vector2.Zero);
        Game.Type("lost");
        Game.Type(input.Node, "d");
        Game.Press(Key.Enter);
        Game.Type("lost");

        Assert.Equal(["abc", "abcd"], finished);
        Assert.Equal("abcd", input.Text);
    }
}
