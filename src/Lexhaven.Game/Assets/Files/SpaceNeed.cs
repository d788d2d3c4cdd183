namespace Lexhaven.Game.Assets;

/// <summary>What a step is about to write, disk by disk, in the room that its files take there.</summary>
public sealed class SpaceNeed
{
    private readonly Dictionary<string, Disk> disks = [];
    private readonly HashSet<string> folders = [];
    private List<string>? mountPoints;

    /// <summary>A file of this length to be written at a path; its folder takes a block of its own.</summary>
    /// <param name="written">The part of it that is on the disk already, as a download resumes.</param>
    public SpaceNeed Add(string path, long length, long written = 0)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var disk = DiskAt(folder);
        disk.Bytes += Math.Max(0, DownloadSpace.OnDisk(length) - DownloadSpace.OnDisk(written));
        if (folders.Add(folder))
            disk.Bytes += DownloadSpace.Block;
        return this;
    }

    /// <summary>Bytes that must still be free on the disk of a path once the step has written all that it writes.</summary>
    public SpaceNeed Keeping(string path, long bytes)
    {
        DiskAt(path).Bytes += bytes;
        return this;
    }

    /// <summary>Bytes that the step deletes at a path before it writes.</summary>
    public SpaceNeed Freeing(string path, long bytes)
    {
        DiskAt(path).Freed += bytes;
        return this;
    }

    /// <summary>The first disk that lacks room; null when every one has it, or when its free space cannot be told.</summary>
    public Shortfall? FindShortfall()
    {
        foreach (var disk in disks.Values)
        {
            var need = disk.Bytes - disk.Freed;
            if (DownloadSpace.FreeBytesAt(disk.Folder) is { } free && free < need)
                return new Shortfall(need, free);
        }
        return null;
    }

    /// <summary>What the step needs on the disk of this path, as a refused write would tell it.</summary>
    public long NeedAt(string path)
    {
        var disk = DiskAt(path);
        return disk.Bytes - disk.Freed;
    }

    private Disk DiskAt(string path)
    {
        var folder = DownloadSpace.NearestFolder(path);
        var mountPoint = MountPointOf(folder);
        if (!disks.TryGetValue(mountPoint, out var disk))
            disks.Add(mountPoint, disk = new Disk(folder));
        return disk;
    }

    // Paths on one disk share its free space. A path lies on the deepest mount point above it.
    private string MountPointOf(string folder)
    {
        mountPoints ??= MountPoints();
        var path = WithSeparator(folder);
        return mountPoints.Where(path.StartsWith).MaxBy(point => point.Length) ?? "";
    }

    private static List<string> MountPoints()
    {
        try
        {
            return [.. DriveInfo.GetDrives().Select(drive => WithSeparator(drive.RootDirectory.FullName))];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Then every path counts as one disk, which can only ask for more room than is needed.
            return [];
        }
    }

    private static string WithSeparator(string folder) =>
        folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;

    private sealed class Disk(string folder)
    {
        public string Folder { get; } = folder;
        public long Bytes { get; set; }
        public long Freed { get; set; }
    }
}
