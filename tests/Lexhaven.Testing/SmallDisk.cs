using System.Diagnostics;

namespace Lexhaven.Testing;

/// <summary>
/// A small file system of its own laid over a folder, so that a test can fill a disk and free it again, or bar new
/// files from it. Mounting needs root, as tests have in CI, so a test that lays one is a <see cref="RootFactAttribute"/>
/// or a <see cref="RootTheoryAttribute"/>, skipped for any other user.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string Filler = ".filler";

    /// <summary>Lays the disk over a folder, keeping what the folder holds. Nothing may have a file there open.</summary>
    public SmallDisk(string folder, int megabytes)
    {
        if (Needs.Root is { } missing)
            throw new InvalidOperationException($"{missing}: mark the test that lays this disk as a root test.");
        Path = folder;
        var kept = Directory.CreateTempSubdirectory("lexhaven-kept-").FullName;
        Run("cp", "-a", folder + "/.", kept);
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder);
        Run("cp", "-a", kept + "/.", folder);
        Directory.Delete(kept, recursive: true);
    }

    public string Path { get; }

    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>Takes all the room that is left, but for about this many bytes.</summary>
    public void Fill(long leaveBytes = 0)
    {
        using var filler = new FileStream(
            this[Filler],
            FileMode.Append,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 1
        );
        var block = new byte[64 * 1024];
        try
        {
            while (FreeBytes > leaveBytes)
                filler.Write(block, 0, (int)Math.Clamp(FreeBytes - leaveBytes, 1, block.Length));
        }
        catch (IOException failure) when (DiskSpace.IsFull(failure)) { }
    }

    public void Free() => File.Delete(this[Filler]);

    /// <summary>
    /// Makes the top folder take no new file, and let none be renamed or deleted, as a folder that the player may not
    /// write does: its files can still be written. Root writes wherever permissions say no, but not here.
    /// </summary>
    public void BarNewFiles() => Run("chattr", "+i", Path);

    public void AllowNewFiles() => Run("chattr", "-i", Path);

    /// <summary>
    /// Makes one file of the disk readable but not writable, as one that its player may not write or that another
    /// user owns. The folder still takes new files.
    /// </summary>
    public void BarWrites(string relativePath) => Run("chattr", "+i", this[relativePath]);

    public void AllowWrites(string relativePath) => Run("chattr", "-i", this[relativePath]);

    /// <summary>Refuses the save in one of the ways that a player's disk can.</summary>
    public void Refuse(DiskRefusal refusal)
    {
        switch (refusal)
        {
            case DiskRefusal.NoRoom:
                Fill();
                break;
            case DiskRefusal.NoNewFile:
                BarNewFiles();
                break;
            case DiskRefusal.ReadOnlySave:
                BarWrites(Prefs.FileName);
                break;
        }
    }

    /// <summary>Takes back what <see cref="Refuse"/> did.</summary>
    public void Allow(DiskRefusal refusal)
    {
        switch (refusal)
        {
            case DiskRefusal.NoRoom:
                Free();
                break;
            case DiskRefusal.NoNewFile:
                AllowNewFiles();
                break;
            case DiskRefusal.ReadOnlySave:
                AllowWrites(Prefs.FileName);
                break;
        }
    }

    /// <summary>Lifts the disk, and what was written on it with it.</summary>
    public void Dispose()
    {
        AllowNewFiles();
        Run("umount", "-l", Path);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false }
        )!;
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {complaint.Trim()}");
    }
}
