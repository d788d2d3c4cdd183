namespace Lexhaven.Game.Assets;

/// <summary>A disk without room for what a step was to write there.</summary>
/// <param name="Need">The bytes that the step needs free there; null when the sizes are not known.</param>
/// <param name="Free">The bytes that are free there; null when that cannot be told.</param>
public readonly record struct Shortfall(long? Need, long? Free)
{
    /// <summary>
    /// After a write that the disk refused for lack of room: whatever the estimate said, it needed more than is free.
    /// </summary>
    public static Shortfall AfterFull(long? estimate, long? free) =>
        new(estimate is { } need && free is { } room ? Math.Max(need, room + 1) : estimate, free);

    public override string ToString() =>
        $"{Need?.ToInvariant() ?? "unknown"} bytes needed, {Free?.ToInvariant() ?? "unknown"} free";
}
