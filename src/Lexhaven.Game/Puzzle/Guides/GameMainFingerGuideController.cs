namespace Lexhaven.Game.Puzzle;

/// <summary>A hand that traces one of the first level's words. It gives way to the first touch, which starts the trace.</summary>
public sealed class GameMainFingerGuideController : LevelGuideWindow
{
    private const float HighlightDelay = 0.7f;

    protected override void Show(object?[] objs)
    {
        base.Show(objs);
        if (ActionType == WordGuideActionType.LinkWord1)
            Teach("CAT", "UI_help_01");
        else if (ActionType == WordGuideActionType.LinkWOrd2)
            Teach("ACT", "UI_help_02");
    }

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
            Close();
    }

    private void Teach(string word, string handState)
    {
        Node.Get<Animator>("ParentGroup/GuideGroup/UI_help").Play(handState);
        LevelCollection.Model.fteWord = word;
        HighlightWord(word, Node["ParentGroup/NodeGroup"], HighlightDelay);
    }
}
