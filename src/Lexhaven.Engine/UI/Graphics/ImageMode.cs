namespace Lexhaven.Engine;

/// <summary>How a picture is fitted to its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched, except for the sprite's border if it has one.</summary>
    Sliced,

    /// <summary>Stretched as a whole.</summary>
    Simple,

    /// <summary>As sliced, but what lies within the border is repeated a whole number of times.</summary>
    Tiled,

    /// <summary>Shown only in part, as <see cref="Image.Fill"/> and <see cref="Image.FillAmount"/> say.</summary>
    Filled,

    /// <summary>As large as fits, in its own proportions.</summary>
    Fit,

    /// <summary>Covering the rectangle in its own proportions, with the excess cut off.</summary>
    Cover,
}

/// <summary>The direction in which a filled image grows. Turns start at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    CounterClockwise,
}
