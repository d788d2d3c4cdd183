namespace Lexhaven.Game.Puzzle;

/// <summary>A window in which a guide speaks over the level. It is opened with a text, an action to run on closing, and a kind.</summary>
public abstract class LevelGuideWindow : PopWindow
{
    protected const string TextBox = "ParentGroup/MiddleDescriptionTips";

    private Action? onClosed;

    protected WordGuideActionType ActionType { get; private set; }

    public virtual void Close()
    {
        onClosed?.Invoke();
        CloseButtonClick();
    }

    protected override void Show(object?[] objs)
    {
        if (objs.Arg<string>(0) is { } text)
            Node.Get<Label>(TextBox + "/Text").Text = text.Localized();
        onClosed = objs.Arg<Action>(1);
        ActionType = objs.Arg<WordGuideActionType>(2);
    }

    /// <summary>After a delay, puts bright copies of a board word's cells over them.</summary>
    protected void HighlightWord(string word, Node parent, float delay)
    {
        var cells = LevelCollection.Screen.CellPanelController.GetCells(
            LevelCollection.Model.WordInfos[word].Positions
        );
        var template = WordAssets.Template(WordVisualNameConst.C_GuideLetter);
        After(delay, () => cells.ForEach(cell => cell.OrNull()?.CreateGuideLetter(template, parent)));
    }
}
