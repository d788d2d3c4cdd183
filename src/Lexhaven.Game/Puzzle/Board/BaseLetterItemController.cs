namespace Lexhaven.Game.Puzzle;

/// <summary>A letter on a tile: what a board cell, a wheel letter and a letter of the traced word have in common.</summary>
public abstract class BaseLetterItemController : Component
{
    private const string IdleState = "GameLetter_idle";

    private Routine? currentRoutine;

    public char CurrentLetterChar { get; private set; }

    /// <summary>The coloured tile.</summary>
    protected Image InsideBG { get; private set; } = null!;

    /// <summary>The empty cell.</summary>
    protected Node GrayBG { get; private set; } = null!;

    protected Image LetterImage { get; private set; } = null!;
    protected float DefaultScale { get; private set; } = 1;
    protected static ThemeInfo Theme => LevelCollection.Theme;

    public void ShowLetter(char letter)
    {
        CurrentLetterChar = letter;
        SetLetterImage();
        LetterImage.Node.Active = true;
    }

    public void HideAllLetters() => LetterImage.Node.Active = false;

    public void HideALLBGs() => InsideBG.Node.Active = GrayBG.Active = false;

    public void SetScale(float scale) => Node.LocalScale = new Vector3(DefaultScale = scale);

    public virtual void SetLetterImage() => ShowGlyph(Theme.SelectLetterPathPrefix);

    public void DoAction(LetterActionType action)
    {
        currentRoutine?.Stop();
        var (state, endState) = action switch
        {
            LetterActionType.Appear => ("GameLetter_appear", null),
            LetterActionType.Horizontal => ("GameLetter_repeat_horizontal", IdleState),
            LetterActionType.Vertical => ("GameLetter_repeat_vertical", IdleState),
            LetterActionType.End => ("GameLetter_end", null),
            LetterActionType.Start => ("GameLetter_start", null),
            LetterActionType.Idle => (IdleState, null),
            _ => default((string?, string?)),
        };
        if (state is not null)
            currentRoutine = Run(WordCommonUtils.PlayAnimation(Node.GetComponent<Animator>(), state, endState, null));
    }

    protected sealed override void OnCreated()
    {
        InsideBG = Node.Get<Image>("LetterBG");
        GrayBG = Node["GrayBG"];
        LetterImage = Node.Get<Image>("LetterImage");
        InsideBG.Sprite = WordAssets.Tile(Theme.LetterBgPath);
        HideAllLetters();
        PrivateSetup();
    }

    protected virtual void PrivateSetup() { }

    protected void ShowGlyph(string? prefix) => LetterImage.Sprite = WordAssets.Letter(prefix, CurrentLetterChar);
}
