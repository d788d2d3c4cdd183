namespace Lexhaven.Game.LiveOps;

/// <summary>Tells whether a red dot should show.</summary>
public delegate void RedPointStatusEvent(bool isShown);
