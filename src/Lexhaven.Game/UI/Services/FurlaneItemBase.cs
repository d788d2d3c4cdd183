namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>The item hook. It has no operations yet.</summary>
public class FurlaneItemBase;
