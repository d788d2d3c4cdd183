namespace Lexhaven.Content;

/// <summary>A line of a source file, for telling an author where something is wrong.</summary>
public readonly record struct SourcePosition(string File, int Line = 1)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => $"{File}({Line})";
}
