/*
 * Edits a string at a caret while the field holds the keyboard focus, which is kept on the current
 * UiStage, so taking it first makes the previous holder let go. Each update inserts the typed
 * text, then obeys a pressed key, then refreshes the label. Edits go through Replace into the Text
 * setter, which raises Changed; giving up focus goes through Unfocus, which raises Finished.
 */
namespace Lexhaven.Engine;

/// <summary>A field that the player types into.</summary>
public sealed class TextInput : Control, IPressHandler
{
    private const double BlinkSeconds = 1.06;

    /// <summary>
    /// An index between characters, from 0 to Text.Length; the Text setter and MoveCaret keep it in
    /// that range.
    /// </summary>
    private int caret;
    private double caretMovedAt;

    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the keyboard, as it does on Enter unless it has many lines.</summary>
    public event Action<string>? Finished;

    /// <summary>Shows the text.</summary>
    public Label? Label { get; set; }

    /// <summary>Active while there is no text.</summary>
    public Node? Placeholder { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>The most characters that can be typed in; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Decides, for each character typed or pasted, whether it is taken.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>
    /// Null is stored as an empty string. CharacterLimit and Accepts are not applied here, only in
    /// Insert.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            var before = field;
            field = value ?? "";
            caret = Math.Min(caret, field.Length);
            if (IsLive)
                ShowText();
            if (field != before)
                Changed?.Invoke(field);
        }
    } = "";

    public bool HasFocus => Ui.Focus == this;

    /// <summary>The height at which the field shows all of its text.</summary>
    public float PreferredHeight => Node.Size.Y + (Label is null ? 0 : Label.PreferredSize.Y - Label.Node.Size.Y);

    public void Focus()
    {
        if (HasFocus || !IsUsable)
            return;
        Ui.Focus?.Unfocus();
        UiStage.Current.Focus = this;
        MoveCaret(Text.Length);
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;
        // Focus is cleared before the event, so a handler that calls Unfocus again does not raise
        // it twice.
        UiStage.Current.Focus = null;
        Finished?.Invoke(Text);
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        Focus();
        // Focus does nothing on an unusable field, hence the second check. The caret it put at the
        // end now goes to the pressed spot.
        if (HasFocus && Label is not null)
            MoveCaret(Label.CaretAt(Ui.ScreenToLocal(Label.Node, pointer.Position)));
    }

    protected override void OnEnable() => ShowText();

    protected override void OnDisable() => Unfocus();

    protected override void OnUpdate()
    {
        if (!IsUsable)
            Unfocus();
        if (HasFocus && Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        // Focus is tested again because a Changed handler run by Insert may have taken it away.
        if (HasFocus && Input.Feed.KeyPressed is { } key)
            Obey(key);
        ShowText();
    }

    private void Obey(Key key)
    {
        // csharpier-ignore
        switch (key)
        {
            // This case must stand before the next one, which would otherwise end the editing on
            // Enter in a field of many lines.
            case Key.Enter when MultiLine: Insert("\n"); break;
            case Key.Enter or Key.Back: Unfocus(); break;
            // At the start of the text Neighbour returns the caret itself, so nothing is removed.
            case Key.Backspace: Replace(Neighbour(-1), caret, ""); break;
            case Key.Delete: Replace(caret, Neighbour(1), ""); break;
            case Key.Left: MoveCaret(Neighbour(-1)); break;
            case Key.Right: MoveCaret(Neighbour(1)); break;
            case Key.Up: MoveCaret(Label?.CaretMoved(caret, -1) ?? caret); break;
            case Key.Down: MoveCaret(Label?.CaretMoved(caret, 1) ?? caret); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
        }
    }

    private void Insert(string typed)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - Text.Length : int.MaxValue;
        // Filtering comes before the cut, so refused characters use up no room. If the text is
        // already over the limit, room is negative and Take yields nothing.
        var taken = string.Concat(typed.Where(IsAllowed).Take(room));
        // The cut may fall inside a surrogate pair, in which case the orphaned first half is
        // dropped.
        Replace(caret, caret, taken is [.., var last] && char.IsHighSurrogate(last) ? taken[..^1] : taken);
    }

    /// <summary>
    /// A line feed is itself a control character, so it is judged apart; tabs and carriage returns
    /// are refused.
    /// </summary>
    private bool IsAllowed(char character) =>
        (character == '\n' ? MultiLine : !char.IsControl(character)) && (Accepts?.Invoke(character) ?? true);

    private void Replace(int start, int end, string text)
    {
        // Needs start <= end. Replacing 1 to 3 of "abcd" with "x" gives "axd" and puts the caret
        // at 2, before the setter shows the text and raises Changed.
        var edited = Text[..start] + text + Text[end..];
        (caret, caretMovedAt) = (start + text.Length, Time.Real);
        Text = edited;
    }

    /// <summary>The next place for the caret in a direction, which is never inside a surrogate pair.</summary>
    private int Neighbour(int step)
    {
        var index = Math.Clamp(caret + step, 0, Text.Length);
        // With a pair at indexes 1 and 2, a step right from 1 lands on 2 and goes on to 3, and a
        // step left from 3 ends at 1.
        return IsInsidePair(index) ? index + step : index;
    }

    private bool IsInsidePair(int index) => index > 0 && index < Text.Length && char.IsSurrogatePair(Text, index - 1);

    private void MoveCaret(int index)
    {
        index = Math.Clamp(index, 0, Text.Length);
        (caret, caretMovedAt) = (IsInsidePair(index) ? index + 1 : index, Time.Real);
    }

    private void ShowText()
    {
        Placeholder?.Active = Text.Length == 0;
        if (Label is null)
            return;
        (Label.Text, Label.RichText, Label.Wrap, Label.Caret) = (Text, false, MultiLine, caret);
        // The caret shows for the first half of each period counted from its last move, so it is
        // visible right after typing.
        Label.ShowsCaret = HasFocus && (Time.Real - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2;
    }
}
