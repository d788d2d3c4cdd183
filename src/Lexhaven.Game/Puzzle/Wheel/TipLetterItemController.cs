namespace Lexhaven.Game.Puzzle;

/// <summary>A letter in the bar that spells out the trace.</summary>
public sealed class TipLetterItemController : BaseLetterItemController
{
    /// <summary>For its flight, when it no longer has the bar behind it.</summary>
    public void ShowTile() => InsideBG.Node.Active = true;
}
