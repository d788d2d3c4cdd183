using System.Text;

namespace Lexhaven.Engine;

/// <summary>Writes a text file so that a full disk reads as one.</summary>
public static class TextFile
{
    /// <summary>
    /// Replaces a file with this text in UTF-8, without a byte-order mark. The framework's own text writer reserves the
    /// file's size first, and a disk without that room then fails with a plain I/O error that names no full disk.
    /// </summary>
    public static void Write(string path, string text) => File.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
}
