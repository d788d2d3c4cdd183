namespace Lexhaven.Engine;

/// <summary>One character of a <see cref="Font"/>: its cell in the atlas, and where that cell sits on the line.</summary>
/// <param name="Advance">How far the pen moves on, in ems.</param>
/// <param name="Left">From the pen to the cell's left edge, in ems.</param>
/// <param name="Top">From the baseline up to the cell's top edge, in ems.</param>
public readonly record struct Glyph(float Advance, float Left, float Top, int X, int Y, int Width, int Height);
