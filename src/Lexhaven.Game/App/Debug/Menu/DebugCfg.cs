namespace Lexhaven.Game.App;

/// <summary>An entry of the developer menu. Its action is given the texts of the two input fields.</summary>
public sealed record DebugCfg(string TitleStr, Action<string, string> ClickCallBack);
