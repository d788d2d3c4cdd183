using System.Globalization;

namespace Lexhaven.Game.Assets;

/// <summary>Whether the disk has room for what is about to be written there, and how its figures read.</summary>
public static class DownloadSpace
{
    /// <summary>
    /// A file system hands out room in whole blocks. 4 KiB is the block of the file systems that the game meets, and
    /// the page of a disk in memory.
    /// </summary>
    public const long Block = 4096;

    private const double Megabyte = 1024 * 1024;

    /// <summary>The bytes that may still be written at a path, which need not exist yet; null when that cannot be told.</summary>
    public static long? FreeBytesAt(string path) => DiskSpace.FreeBytes(NearestFolder(path));

    /// <summary>The room that a file of this length takes on the disk.</summary>
    public static long OnDisk(long length) => (length + Block - 1) / Block * Block;

    /// <summary>A size that is needed, as the player reads it, rounded up: "12.3 MB".</summary>
    public static string DescribeNeed(long bytes) => Describe(Math.Ceiling(bytes / Megabyte * 10));

    /// <summary>A size that is free, as the player reads it, rounded down, so that it never reads as more than it is.</summary>
    public static string DescribeFree(long bytes) => Describe(Math.Floor(bytes / Megabyte * 10));

    /// <summary>The bytes of the files below a folder; 0 when it does not exist.</summary>
    public static long BytesIn(string folder) =>
        Directory.Exists(folder)
            ? new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)
            : 0;

    /// <summary>The folder that holds a path, or the nearest one above it that exists.</summary>
    /// <remarks>Before the first run the download folder does not exist yet, but the disk that it will be on does.</remarks>
    public static string NearestFolder(string path)
    {
        var folder = new DirectoryInfo(Path.GetFullPath(path));
        while (folder is { Exists: false, Parent: not null })
            folder = folder.Parent;
        return folder.FullName;
    }

    private static string Describe(double tenths) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, tenths) / 10:0.0} MB");
}
