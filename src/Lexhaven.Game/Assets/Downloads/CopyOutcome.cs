namespace Lexhaven.Game.Assets;

/// <summary>How a copy of the packaged bundles ended.</summary>
public enum CopyOutcome
{
    Whole,

    /// <summary>The disk had no room for a file; the copy stopped there.</summary>
    DiskFull,

    /// <summary>A file could not be read or written for another reason; the copy went on with the others.</summary>
    Failed,
}
