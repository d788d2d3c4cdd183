/*
 * Shows a guide's text over the level and picks out its subject according to the action kind that
 * WordGuideManager passes in. Boosts, the bonus word button and the home button are cloned above
 * the dimming, a coin word gets bright copies of its cells, and the chest bar is left visible
 * through a gap between two masks. Show first resets the gap and arrows, then branches on the
 * kind; a kind without a branch gets only the text over the full dimming.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Dims the level and explains one thing on it, which stays bright and can still be pressed.</summary>
public sealed class GameMainTipsUIController : LevelGuideWindow
{
    private const float HighlightDelay = 0.5f;
    private const float TextAboveButton = 200;
    private const float TextAboveGap = 250;
    private const float GapMarginAbove = 20;
    private const float GapMarginBelow = 10;

    private static GameMainUIController Screen => LevelCollection.Screen;
    private Node Arrows => Node["ParentGroup/ArrowGroup"];
    private Node LeftArrow => Arrows["ArrowImageLeft"];
    private Node RightArrow => Arrows["ArrowImageRight"];

    protected override bool HoldsWheel => true;

    public override void Close()
    {
        // Reported before the base closes, because closing runs the caller's action, which may
        // trigger another guide and replace the LastGuideConfig that the report reads.
        WordGuideManager.Instance.ReportTipClosed();
        base.Close();
    }

    /// <summary>Brings the arrows to a height in the world, with the explanation above them.</summary>
    public void SetPos(float y)
    {
        // One position, with the arrows' own X and Z, goes to all three nodes. The text is raised
        // only afterwards, since setting its position later would undo the raise.
        Arrows.Position = Node["MaskTop"].Position = Node[TextBox].Position = Arrows.Position with { Y = y };
        Node[TextBox].Offset += Vector2.UnitY * TextAboveButton;
    }

    protected override void Initialize() => CloseButton = OnClick(TextBox + "/SkipButton", Close);

    protected override void Show(object?[] objs)
    {
        base.Show(objs);
        ShowGap(false);
        LeftArrow.Active = RightArrow.Active = false;
        switch (ActionType)
        {
            case WordGuideActionType.ShuffleAndRandomHint:
                PointAtBoost(WordGoodType.SHUFFLE, LeftArrow);
                // Both calls set the height through SetPos, so this second button decides where
                // the arrows and the text end up.
                PointAtBoost(WordGoodType.RANDOM_HINT, RightArrow);
                break;
            case WordGuideActionType.CoinWord when objs.Arg<string>(3) is { } word:
                HighlightWord(word, Node, HighlightDelay);
                break;
            case WordGuideActionType.BonusWord:
                PointAt(Screen.BonusWordNode, "BonusWordsButton", LeftArrow);
                break;
            case WordGuideActionType.SpecificHint:
                PointAtBoost(WordGoodType.SPECIFIC_HINT, RightArrow);
                break;
            case WordGuideActionType.SuperHint:
                PointAtBoost(WordGoodType.SUPER_HINT, LeftArrow);
                break;
            case WordGuideActionType.House:
                Highlight(Screen.AwardUIController.HomeButtonNode, "");
                break;
            case WordGuideActionType.MiddleHole:
                OpenGapOver(Screen.AwardUIController.ChestBar);
                break;
        }
    }

    private void PointAtBoost(WordGoodType goods, Node arrow) =>
        PointAt(Screen.ButtonTSMap[goods], Boost.Of(goods).ButtonName, arrow);

    private void PointAt(Node group, string buttonPath, Node arrow)
    {
        Highlight(group, buttonPath);
        arrow.Active = true;
        SetPos(group.Position.Y);
    }

    /// <summary>Copies a group above the dimming. Its button closes the tip and then presses the real one.</summary>
    private void Highlight(Node group, string buttonPath)
    {
        var copy = group.CloneInPlace(Node);

        // The original may still be waiting for its entry.
        copy.LocalScale = Vector3.One;
        copy.GetComponent<Group>()?.Alpha = 1;
        copy.GetComponent<WordButtonController>()?.Enabled = false;
        // The copy takes the press, but the level's own button does the work. Closing comes first,
        // so the guide's closing action has run before that button acts.
        copy.Get<Button>(buttonPath).Clicked += () =>
        {
            Close();
            group.Get<Button>(buttonPath).Click();
        };
    }

    private void OpenGapOver(Node subject)
    {
        ShowGap(true);
        var box = Node[TextBox];
        box.Position = subject.Position;
        // Read before the text is raised, while the box still sits on the subject. With a window
        // 1000 high, a subject 200 high and a middle of 100, reach is 400, the top mask 280 and
        // the bottom mask 490. That leaves 230 open: the subject plus margins of 20 and 10.
        var (middle, reach) = (box.LocalPosition.Y, (Node.Size.Y - subject.Size.Y) / 2);
        box.Offset += Vector2.UnitY * TextAboveGap;
        WordCommonUtils.SetTransformHeight(Node["MaskTop"], reach - middle - GapMarginAbove);
        WordCommonUtils.SetTransformHeight(Node["MaskBottom"], reach + middle - GapMarginBelow);
    }

    private void ShowGap(bool shown)
    {
        Node["BG"].Active = !shown;
        Node["MaskTop"].Active = Node["MaskBottom"].Active = shown;
    }
}
