using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Lexhaven.Engine;

/// <summary>
/// A full disk is a state that the game lives through, not a fault: each kind of file says so once, in one line,
/// and goes on trying quietly until a write succeeds again.
/// </summary>
public static class DiskSpace
{
    private const int NoSpaceErrno = 28;
    private const int QuotaUsedUpErrno = 122;
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;
    private const int WindowsErrors = unchecked((int)0x80070000);
    private const int SqliteFull = 13;

    // Files are written from the server's and the log's threads too.
    private static readonly PerRun<ConcurrentDictionary<string, bool>> fullKinds = new(() => []);

    /// <summary>Null outside a run, where there is nobody to tell.</summary>
    private static ConcurrentDictionary<string, bool>? FullKinds => Runtime.Running is null ? null : fullKinds.Value;

    /// <summary>
    /// Whether a failure, or one inside it, is the disk running out of room, or the player's share of it: a used-up
    /// quota leaves the game no more room than a full disk does.
    /// </summary>
    public static bool IsFull(Exception? failure)
    {
        for (; failure != null; failure = failure.InnerException)
        {
            if (failure is SqliteException { SqliteErrorCode: SqliteFull })
                return true;
            if (failure is IOException && IsNoRoom(failure.HResult))
                return true;
        }
        return false;
    }

    // A system's error number is the HResult itself; a Windows error code comes inside the HResult of its facility.
    private static bool IsNoRoom(int hresult) =>
        hresult is NoSpaceErrno or QuotaUsedUpErrno
        || (hresult & ~0xFFFF) == WindowsErrors && (hresult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull;

    /// <summary>The bytes that may still be written in a folder's file system; null when that cannot be told.</summary>
    public static long? FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Whether this kind of file could not be written last time for lack of room.</summary>
    public static bool IsFullFor(string kind) => FullKinds?.ContainsKey(kind) == true;

    /// <summary>
    /// Notes that a write of this kind of file failed for lack of room. The first time, until it is written again,
    /// one line says so.
    /// </summary>
    /// <param name="kind">What the player would call the file, as in "The save cannot be written".</param>
    /// <returns>True when this was the first such failure since the kind was last written.</returns>
    public static bool ReportFull(string kind, Exception failure)
    {
        if (FullKinds is not { } kinds || !kinds.TryAdd(kind, true))
            return false;
        Log.Error(FullLine(kind, failure));
        return true;
    }

    /// <summary>Notes that this kind of file was written, so that the next full disk is said again.</summary>
    public static void ReportWritten(string kind)
    {
        if (FullKinds?.TryRemove(kind, out _) == true)
            Log.Info(WrittenLine(kind));
    }

    /// <summary>
    /// Runs a write of one kind of file. A full disk removes the write's draft, is said once and gives false; any
    /// other failure passes on.
    /// </summary>
    /// <param name="draft">A file that the write leaves behind when it breaks off.</param>
    public static bool TryWrite(string kind, Action write, string? draft = null)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (IsFull(failure))
        {
            if (draft != null && File.Exists(draft))
                File.Delete(draft);
            ReportFull(kind, failure);
            return false;
        }
        ReportWritten(kind);
        return true;
    }

    private static string FullLine(string kind, Exception failure) =>
        $"The disk is full: {kind} cannot be written until space is freed ({Log.FirstLine(failure).TrimEnd('.')}).";

    private static string WrittenLine(string kind) => $"The disk has room again: {kind} is written.";

    /// <summary>
    /// The same report for one kind of file whose writer has no run of its own, such as the log or the local server.
    /// Safe from any thread.
    /// </summary>
    /// <param name="log">Where the two lines go.</param>
    public sealed class Watch(string kind, Action<LogLevel, string> log)
    {
        private int isFull;

        public bool IsFull => Volatile.Read(ref isFull) == 1;

        /// <inheritdoc cref="DiskSpace.ReportFull"/>
        public bool ReportFull(Exception failure)
        {
            if (Interlocked.Exchange(ref isFull, 1) == 1)
                return false;
            log(LogLevel.Error, FullLine(kind, failure));
            return true;
        }

        /// <inheritdoc cref="DiskSpace.ReportWritten"/>
        public void ReportWritten()
        {
            if (Interlocked.Exchange(ref isFull, 0) == 1)
                log(LogLevel.Info, WrittenLine(kind));
        }
    }
}
