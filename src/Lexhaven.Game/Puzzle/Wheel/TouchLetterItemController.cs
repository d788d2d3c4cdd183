namespace Lexhaven.Game.Puzzle;

/// <summary>A letter on the wheel. It swells onto a coloured disc while it is part of the trace.</summary>
public sealed class TouchLetterItemController : BaseLetterItemController
{
    private const float ChosenScale = 1.2f;
    private const float SwellSeconds = 0.05f;

    public bool IsChosen { get; private set; }

    public void Init(char letter, float scale)
    {
        ShowLetter(letter);
        SetScale(scale);
    }

    public void SetTouchLetterActive(bool chosen)
    {
        if (chosen == IsChosen)
            return;
        InsideBG.Node.Active = IsChosen = chosen;
        SetLetterImage();
        Node.ScaleTo(DefaultScale * (chosen ? ChosenScale : 1), SwellSeconds);
    }

    public override void SetLetterImage() =>
        ShowGlyph(IsChosen ? Theme.SelectLetterPathPrefix : Theme.TouchLetterPathPrefix);

    /// <summary>The letters' flight to the board is the answer; the wheel keeps still.</summary>
    public void PlayCorrect() { }

    /// <summary>The word's wobble on the board is the answer; the wheel keeps still.</summary>
    public void PlayRepeat() { }

    public void PlayWrong() => Run(WordCommonUtils.Shake(Node));

    protected override void PrivateSetup()
    {
        InsideBG.Sprite = WordAssets.Tile(Theme.LetterBgPath + "_disc");
        HideALLBGs();
    }
}
