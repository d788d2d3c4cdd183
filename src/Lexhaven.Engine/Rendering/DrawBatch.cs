namespace Lexhaven.Engine;

/// <summary>A run of a draw list's vertices that one call can draw.</summary>
/// <param name="Source">A texture, a font, or none for plain colour.</param>
/// <param name="Clip">In screen pixels.</param>
/// <param name="IsStone">Drawn in the greys of a disabled button.</param>
/// <param name="IsSolid">A picture that fills the screen and lets nothing through.</param>
public record struct DrawBatch(Asset? Source, Rect Clip, bool IsStone, bool IsSolid, int Start, int Count);
