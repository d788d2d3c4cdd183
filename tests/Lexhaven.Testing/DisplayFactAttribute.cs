namespace Lexhaven.Testing;

/// <summary>A test that draws, and so is skipped on a machine without Xvfb.</summary>
public sealed class DisplayFactAttribute : Xunit.FactAttribute
{
    public DisplayFactAttribute() => Skip = Needs.Display;

    /// <summary>Whether it lays a <see cref="SmallDisk"/> too, and so is skipped for a user who is not root.</summary>
    public bool NeedsRoot
    {
        get;
        set
        {
            field = value;
            Skip = Needs.DisplayAnd(root: value);
        }
    }
}
