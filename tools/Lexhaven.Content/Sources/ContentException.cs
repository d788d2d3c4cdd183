namespace Lexhaven.Content;

/// <summary>A fault in the content that fails the build.</summary>
public sealed class ContentException(SourcePosition position, string message) : Exception(message)
{
    public SourcePosition Position { get; } = position;

    /// <summary>In the form that build tools and editors turn into a link.</summary>
    public override string ToString() => $"{Position}: error CONTENT: {Message}";
}
