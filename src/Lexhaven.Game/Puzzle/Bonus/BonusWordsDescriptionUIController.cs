/*
 * Wires up only the close button, which shuts the window through CloseButtonClick.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Explains what bonus words are.</summary>
public sealed class BonusWordsDescriptionUIController : PopWindow
{
    protected override void Initialize() =>
        CloseButton = OnClick("BonusWordsBackground/TitleGroup/CloseButton", CloseButtonClick);
}
