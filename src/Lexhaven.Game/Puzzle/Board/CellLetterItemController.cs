namespace Lexhaven.Game.Puzzle;

/// <summary>One place of the board: empty, marked with a coin, lit by a hint, or solved.</summary>
public sealed class CellLetterItemController : BaseLetterItemController
{
    private const float EffectSeconds = 0.5f;
    private const string HintedTile = "tile_hinted";

    private Node coinMark = null!;
    private Node? remindEffect;
    private bool isAddLastWordEffect;
    private Vector3 effectScale;

    /// <summary>Null where the board has no letter.</summary>
    public CellInfo? Info { get; private set; }

    public char LetterChar => Info?.Letter ?? default;
    public bool IsLetterShown => LetterImage.Node.Active;

    public void Bind(CellInfo? cell, Vector3 cellScale)
    {
        (Info, effectScale) = (cell, cellScale);
        if (cell is null)
            HideCell();
        else if (cell.Found)
            ShowCellLetter();
        else
            SetCoinImageVisible(cell.IsInCoinWord);
    }

    public void ShowCellLetter()
    {
        ShowLetter(LetterChar);
        GrayBG.Active = InsideBG.Node.Active = true;
        SetCoinImageVisible(false);
    }

    /// <summary>A letter whose word is still open glows, so that it is not taken for part of a solved word.</summary>
    public override void SetLetterImage()
    {
        var isHint = Info is { IsInFoundWord: false };
        InsideBG.Sprite = WordAssets.Tile(isHint ? HintedTile : Theme.LetterBgPath);
        ShowGlyph(isHint ? WordCommonConst.BlackLetterPrefix : Theme.SelectLetterPathPrefix);
    }

    public void HideCell()
    {
        HideAllLetters();
        HideALLBGs();
        SetCoinImageVisible(false);
    }

    public void SetCoinImageVisible(bool visible) => coinMark.Active = visible;

    public void PlayRepeat(int dir) =>
        DoAction(dir == WordConfig.Across ? LetterActionType.Horizontal : LetterActionType.Vertical);

    public void PlayLanding()
    {
        // A quick player can solve a word before its cells have made their entry.
        Node.Active = true;
        ShowCellLetter();
        DoAction(LetterActionType.Appear);
    }

    public void PlayPickHint()
    {
        PlayLanding();
        After(EffectSeconds, AddEffect(WordVisualNameConst.C_FingerHit).Destroy);
    }

    public void PlayHintLastWord(float delay)
    {
        if (!Node.Active)
            return;
        After(
            delay,
            () =>
            {
                if (!isAddLastWordEffect)
                    remindEffect = AddEffect(WordVisualNameConst.C_LetterRemind);
                isAddLastWordEffect = true;
            }
        );
    }

    public void PlayLightening(float delay, Action? done)
    {
        PlayLanding();
        Run(Strike());

        IEnumerable<Wait> Strike()
        {
            yield return Wait.Seconds(delay);
            var effect = AddEffect(WordVisualNameConst.C_Lightning);
            yield return Wait.Seconds(delay + EffectSeconds);
            effect.Destroy();
            ShowCellLetter();
            done?.Invoke();
        }
    }

    /// <summary>Removes the last word's pulse for good, also when it was only about to start.</summary>
    public void DestroyEffectNode()
    {
        isAddLastWordEffect = true;
        if (remindEffect is null)
            return;
        DebugUtil.Log($"{LetterChar} 开始立即销毁RemindEffectNode");
        remindEffect.DestroyNow();
        remindEffect = null;
    }

    /// <summary>Makes a look-alike of this cell in a guide's window, where it stays bright above the dimmed level.</summary>
    public Node CreateGuideLetter(Template template, Node parent)
    {
        var copy = template.Instantiate(parent);
        (copy.Position, copy.Size) = (Node.Position, Node.Size);
        foreach (var part in (Node[])[GrayBG, InsideBG.Node, LetterImage.Node, coinMark])
        {
            copy[part.Name].Active = part.Active;
            copy.Get<Image>(part.Name).Sprite = part.Get<Image>().Sprite;
        }
        return copy;
    }

    protected override void PrivateSetup()
    {
        coinMark = Node["CoinImage"];
        GrayBG.Active = true;
        InsideBG.Node.Active = coinMark.Active = false;
    }

    private Node AddEffect(string template)
    {
        var effect = WordAssets.Spawn(template, Node);
        effect.LocalScale = effectScale;
        return effect;
    }
}
