namespace Lexhaven.Engine;

/// <summary>A component that takes up its node's rectangle on a canvas.</summary>
public abstract class Widget : Component
{
    /// <summary>Whether the pointer stops here rather than passing through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Widens the area that catches the pointer on every side.</summary>
    public float HitPadding { get; set; }

    internal bool IsHit(Vector2 point) =>
        BlocksPointer
        && Matrix3x2.Invert(Ui.ToScreen(Node), out var toLocal)
        && Node.Rect.Inflate(HitPadding).Contains(Vector2.Transform(point, toLocal));
}
