namespace Lexhaven.Content;

/// <summary>A rule that the content must keep. Every implementation is found and run once all assets are compiled.</summary>
public interface IContentCheck
{
    /// <summary>Throws a <see cref="ContentException"/>, or reports several through the build.</summary>
    void Run(ContentBuild build);
}
