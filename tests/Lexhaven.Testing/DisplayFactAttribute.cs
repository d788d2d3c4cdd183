namespace Lexhaven.Testing;

/// <summary>A test that draws, and so is skipped on a machine without Xvfb.</summary>
public sealed class DisplayFactAttribute : Xunit.FactAttribute
{
    public DisplayFactAttribute() => Skip = VirtualDisplay.IsAvailable ? null : "Xvfb is not installed.";
}
