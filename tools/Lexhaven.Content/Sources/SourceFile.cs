using System.Text;

namespace Lexhaven.Content;

/// <summary>A file under the content folder.</summary>
public sealed class SourceFile(string contentFolder, string fullPath)
{
    public string ContentFolder { get; } = contentFolder;

    public string FullPath { get; } = fullPath;

    /// <summary>From the content folder, with forward slashes.</summary>
    public string RelativePath { get; } = Path.GetRelativePath(contentFolder, fullPath).Replace('\\', '/');

    /// <summary>The file name up to its first dot.</summary>
    public string Name => Path.GetFileName(FullPath).Split('.')[0];

    /// <summary>The file name from its first dot on, such as ".anim.yaml".</summary>
    public string Extension => Path.GetFileName(FullPath)[Name.Length..];

    /// <summary>Where the assets made from this file go; null for a file that only feeds others, as the skin does.</summary>
    public AssetFolder? Folder => AssetFolder.Of(RelativePath);

    public byte[] Bytes => field ??= File.ReadAllBytes(FullPath);

    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public SourcePosition At(int line = 1) => new(FullPath, line);

    /// <summary>The line that holds a character of <see cref="Text"/>.</summary>
    public SourcePosition AtOffset(int offset) => At(1 + Text.AsSpan(0, offset).Count('\n'));

    public Yaml Yaml() => YamlReader.Read(Text, FullPath);
}
