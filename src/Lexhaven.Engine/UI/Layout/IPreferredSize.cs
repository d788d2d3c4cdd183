namespace Lexhaven.Engine;

/// <summary>A component that knows how much room its content wants.</summary>
public interface IPreferredSize
{
    Vector2 PreferredSize { get; }
}
