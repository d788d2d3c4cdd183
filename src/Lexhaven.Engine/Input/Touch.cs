namespace Lexhaven.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>One finger on a touch screen, in screen pixels, and what it did in this frame.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);
