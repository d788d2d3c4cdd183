using System.Globalization;

namespace Lexhaven.Game.Assets;

/// <summary>Whether the download folder has room for what is about to be written there, and how that reads.</summary>
public static class DownloadSpace
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>The bytes that may still be written in the download folder; null when that cannot be told.</summary>
    public static long? FreeBytes
    {
        get
        {
            // Before the first run the folder does not exist yet, but the disk that it will be on does.
            var folder = new DirectoryInfo(FilePathTools.persistentDataPath_Platform);
            while (folder is { Exists: false, Parent: not null })
                folder = folder.Parent;
            return DiskSpace.FreeBytes(folder.FullName);
        }
    }

    /// <summary>Whether this many bytes fit, once <paramref name="freed"/> bytes have been deleted first.</summary>
    public static bool HasRoomFor(long bytes, long freed = 0) => FreeBytes is not { } free || free + freed >= bytes;

    /// <summary>A size as the player reads it: "12.3 MB".</summary>
    public static string Describe(long bytes) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Math.Max(0.1, Math.Ceiling(bytes / Megabyte * 10) / 10):0.0} MB"
        );

    /// <summary>The bytes of the files below a folder; 0 when it does not exist.</summary>
    public static long BytesIn(string folder) =>
        Directory.Exists(folder)
            ? new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)
            : 0;
}
