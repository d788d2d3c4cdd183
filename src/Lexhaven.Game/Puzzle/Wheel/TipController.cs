/*
 * Keeps one child node per letter and animates the bar or those letters to show how a word was
 * judged. The children are the only record of the word: Text reads it back from them, and Fly
 * takes them away one by one. OnCreated must have fetched the template and cell width before
 * letters are shown or flown.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>The bar above the wheel that spells out the trace, and sends its letters flying when they make a word.</summary>
public sealed class TipController : Component
{
    private const float FlightSeconds = 0.5f;
    private const float FlightStep = 0.02f;
    private const float SwellSeconds = 0.1f;
    private const float WobbleSeconds = 2;
    private const float WobbleStrength = 0.1f;
    private const int WobblesPerSecond = 5;

    private Template letterTemplate = null!;
    private float tipCellWidth;

    /// <summary>What the bar spells now.</summary>
    public string Text =>
        string.Concat(Node.Children.Select(child => child.Get<TipLetterItemController>().CurrentLetterChar));

    public void Init()
    {
        Node.Get<Image>().Sprite = WordAssets.Tile(LevelCollection.Theme.LetterBgPath);
        ClearLetters();
    }

    public void UpdateTips(string word)
    {
        // An unchanged word keeps its nodes, but an empty one always goes through, so the bar is
        // hidden and its tweens stopped.
        if (word == "" || word != Text)
            UpdateLetters(word);
    }

    public void UpdateLetters(string word)
    {
        ClearLetters();
        Node.Active = word != "";
        foreach (var character in word)
        {
            var letter = letterTemplate.Instantiate(Node).Add<TipLetterItemController>();
            letter.ShowLetter(character);
            letter.HideALLBGs();
        }
    }

    public void ClearLetters()
    {
        // Removal is immediate because UpdateLetters adds new children straight after, and Text
        // would otherwise still read the old ones.
        Node.DestroyChilds(immediate: true);
        Node.Active = false;
        Settle();
    }

    public void PlayCorrect() =>
        new Sequence(Node).Then(Node.ScaleTo(1.2f, SwellSeconds)).Then(Node.ScaleTo(1, SwellSeconds));

    public void PlayWrong()
    {
        Settle();
        Tween.Over(Node, WobbleSeconds, Wobble).Eased(Ease.Linear);
    }

    public void PlayRepeat() => PlayWrong();

    /// <summary>Flies the letters to world positions, scaling them to a width unless that is 0, and empties the bar.</summary>
    public void Fly(IReadOnlyList<Vector2> positions, float targetWidth, bool bonus, Action? callback)
    {
        Ui.UpdateLayout();
        // A target of 60 over a cell of 80 gives 0.75.
        var scale = targetWidth > 0 ? targetWidth / tipCellWidth : 1;
        foreach (var (index, position) in positions.Index())
        {
            // The index stays 0 because reparenting takes each letter out of the bar; there must
            // be at least as many letters as positions.
            var letter = Node.Children[0];
            // The first letter takes 0.52 s, the second 0.54 s, so the last one lands last and can
            // carry the callback.
            var seconds = FlightSeconds + FlightStep * (index + 1);
            letter.SetParent(LevelCollection.Screen.Effects, keepWorldPose: true);
            letter.Get<TipLetterItemController>().ShowTile();
            letter.MoveTo(position.WithZ(), seconds).Eased(bonus ? Ease.InOutQuad : Ease.Linear);
            letter
                .ScaleTo(scale, seconds)
                .OnComplete(letter.Destroy)
                .OnComplete(index == positions.Count - 1 ? callback : null);
        }
        ClearLetters();
    }

    protected override void OnCreated()
    {
        letterTemplate = WordAssets.Template(WordVisualNameConst.C_LetterNewDown);
        tipCellWidth = Node.Get<GridLayout>().CellSize.X;
    }

    private void Wobble(float t)
    {
        // Over t from 0 to 1 the sine makes ten swings while 1 - t fades them out, ending at scale
        // 1. At t = 0.025 the swing is 0.0975, so X is 1.0975 and Y 0.9025.
        var swing = WobbleStrength * (1 - t) * MathF.Sin(t * WobbleSeconds * WobblesPerSecond * MathF.Tau);
        Node.LocalScale = new Vector3(1 + swing, 1 - swing, 1);
    }

    private void Settle()
    {
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
    }
}
