namespace Lexhaven.Game.UI;

/// <summary>The game's item hook.</summary>
public sealed class DecoItem : FurlaneItemBase;
