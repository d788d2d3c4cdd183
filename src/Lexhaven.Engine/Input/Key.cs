namespace Lexhaven.Engine;

/// <summary>The keys that mean something to the game. Characters arrive as text instead.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
}
