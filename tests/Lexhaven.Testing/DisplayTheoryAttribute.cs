namespace Lexhaven.Testing;

/// <summary>A test that draws, and so is skipped on a machine without Xvfb.</summary>
public sealed class DisplayTheoryAttribute : Xunit.TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = Needs.Display;
}
