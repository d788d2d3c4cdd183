namespace Lexhaven.Testing;

/// <summary>What a test needs of the machine, as the reason that it is skipped without; null where it is there.</summary>
public static class Needs
{
    public static string? Display => VirtualDisplay.IsAvailable ? null : "Xvfb is not installed.";

    public static string? Root => Environment.IsPrivilegedProcess ? null : "needs root to lay a small disk";

    /// <summary>For a test that draws, and may lay a <see cref="SmallDisk"/> too.</summary>
    public static string? DisplayAnd(bool root) => Display ?? (root ? Root : null);
}
