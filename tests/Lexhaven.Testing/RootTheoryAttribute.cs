namespace Lexhaven.Testing;

/// <summary>A test that lays a <see cref="SmallDisk"/>, and so is skipped for a user who is not root.</summary>
public sealed class RootTheoryAttribute : Xunit.TheoryAttribute
{
    public RootTheoryAttribute() => Skip = Needs.Root;
}
