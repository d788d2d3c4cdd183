namespace Lexhaven.Engine;

/// <summary>
/// The preference store. A frame's changes are committed together when it ends. It is opened and read once, by
/// <see cref="Open"/> or the first use; a store that cannot be opened, for whatever reason, is neither read nor
/// written until an open gets through.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.db";

    /// <summary>What the player would call the file, in the line that says that the disk is full.</summary>
    public const string Kind = "the save";

    // Tried again no sooner than this: a full disk or another program's lock lasts longer than a frame.
    private const double RetrySeconds = 1;

    private static readonly PerRun<PrefsFile?> file = new();
    private static readonly PerRun<double> retryAt = new();
    private static readonly PerRun<PrefsRefusal> refusal = new();
    private static readonly PerRun<bool> wasOpenRefused = new();

    private static PrefsFile File =>
        file.Value
        ?? (!wasOpenRefused.Value && Open() ? file.Value! : throw new InvalidOperationException(NotOpenLine));

    private static string FilePath => Path.Combine(Host.Current.DataFolder, FileName);

    private static string NotOpenLine => $"The save is not open, so it can be neither read nor written ({Refusal}).";

    public static IEnumerable<string> Keys => File.Keys;

    /// <summary>Whether the store has been opened and read. Until then nothing may read or write it.</summary>
    public static bool IsOpen => file.Value is not null;

    /// <summary>Why the last open or write did not reach the file; none once one did.</summary>
    public static PrefsRefusal Refusal => refusal.Value;

    public static bool Has(string key) => File[key] is not null;

    /// <summary>The stored integer; the fallback when the key is missing or holds another type.</summary>
    public static int GetInt(string key, int fallback = 0) => File[key] is long value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) => File[key] is double value ? (float)value : fallback;

    public static string GetString(string key, string fallback = "") => File[key] as string ?? fallback;

    public static void SetInt(string key, int value) => File[key] = (long)value;

    public static void SetFloat(string key, float value) => File[key] = (double)value;

    public static void SetString(string key, string? value) => File[key] = value ?? "";

    public static void Delete(string key) => File[key] = null;

    public static void DeleteAll() => Keys.ToList().ForEach(Delete);

    /// <summary>
    /// True while the store cannot be opened, or changes wait in memory, because the disk has no room for them. They
    /// are tried again every second, and all written by the first commit that succeeds; what was stored before stays
    /// as it was meanwhile.
    /// </summary>
    public static bool IsDiskFull => Refusal == PrefsRefusal.NoRoom;

    /// <summary>True while the store cannot be opened, or changes wait in memory, because another program holds it.</summary>
    public static bool IsLocked => Refusal == PrefsRefusal.Held;

    /// <summary>Whether the store is open and the last commit reached it.</summary>
    public static bool CanWrite => IsOpen && Refusal == PrefsRefusal.None;

    /// <summary>
    /// Opens the store and reads it, unless that is done. It returns false while the store cannot be opened, with
    /// <see cref="Refusal"/> saying why: nothing is read or written then, and the next call tries again. A store that
    /// opens but proves damaged is set aside and begun anew; one that cannot be set aside is refused too. It never
    /// throws.
    /// </summary>
    public static bool Open()
    {
        if (IsOpen)
            return true;
        try
        {
            // A host that could not take its whole folder at the start takes it first, so that the save is never
            // opened beside another copy of the game.
            Host.Current.Find<IDataFolderClaim>()?.Claim();
            file.Value = new PrefsFile(FilePath);
        }
        catch (Exception failure)
        {
            var why = OpenRefusalOf(failure);
            if (Refusal != why)
                Log.Error($"The save cannot be opened: {Reason(why, failure)} ({Brief(failure)}).");
            (refusal.Value, wasOpenRefused.Value) = (why, true);
            return false;
        }
        if (wasOpenRefused.Value)
            Log.Info("The save is opened and read.");
        (refusal.Value, wasOpenRefused.Value) = (PrefsRefusal.None, false);
        return true;
    }

    /// <summary>
    /// Whether the store's file may hold a save: false only when it surely holds none, as on a first start, where it
    /// is missing or empty. A file that cannot even be looked at may.
    /// </summary>
    public static bool MayHoldSave()
    {
        try
        {
            return new FileInfo(FilePath).Length > 0;
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Commits now, writing a mark when nothing waits, and returns true once that would survive a power cut: the
    /// answer to whether the save can be written now. A store that is not open, a full disk or a file held by another
    /// program gives false, said once, and the changes wait.
    /// </summary>
    public static bool Flush() => file.Value is { } prefs && TryWrite(static prefs => Flushed(prefs), prefs);

    internal static void Commit()
    {
        if (file.Value is { } prefs && Time.Real >= retryAt.Value)
            Log.Guard(static prefs => TryWrite(static prefs => prefs.Commit(prove: !CanWrite), prefs), prefs);
    }

    private static bool Flushed(PrefsFile prefs)
    {
        prefs.Flush();
        return true;
    }

    private static bool TryWrite(Func<PrefsFile, bool> write, PrefsFile prefs)
    {
        try
        {
            if (write(prefs))
                Written();
            return true;
        }
        catch (Exception failure) when (RefusalOf(failure) is PrefsRefusal.NoRoom)
        {
            DiskSpace.ReportFull(Kind, failure);
            return TryLater(PrefsRefusal.NoRoom);
        }
        catch (Exception failure) when (RefusalOf(failure) is PrefsRefusal.Held)
        {
            if (!IsLocked)
                Log.Error($"Another program holds the save: it is kept until it can be written ({Brief(failure)}).");
            return TryLater(PrefsRefusal.Held);
        }
    }

    private static PrefsRefusal RefusalOf(Exception failure) =>
        DiskSpace.IsFull(failure) ? PrefsRefusal.NoRoom
        : SqliteFailure.IsLocked(failure) ? PrefsRefusal.Held
        : PrefsRefusal.None;

    // Whatever else keeps an open from getting through is the system's refusal, not damage: nothing was read. Only the
    // host's claim of its folder meets a lock of the system's own.
    private static PrefsRefusal OpenRefusalOf(Exception failure) =>
        RefusalOf(failure) is var why and not PrefsRefusal.None ? why
        : SharingViolation.Is(failure) ? PrefsRefusal.OtherCopy
        : PrefsRefusal.NoAccess;

    private static string Reason(PrefsRefusal why, Exception failure) =>
        why switch
        {
            PrefsRefusal.NoRoom => "the disk is full",
            PrefsRefusal.Held => "another program holds it",
            PrefsRefusal.OtherCopy => "another copy of the game holds its folder",
            _ when SqliteFailure.IsReadOnly(failure) => "its file may not be written",
            _ => "its folder or its disk refuses it",
        };

    private static string Brief(Exception failure) => Log.FirstLine(failure).TrimEnd('.');

    private static void Written()
    {
        DiskSpace.ReportWritten(Kind);
        if (IsLocked)
            Log.Info("The save is free again, and written.");
        refusal.Value = PrefsRefusal.None;
    }

    // The latest refusal is the one that holds: a lock that is gone leaves a full disk to say so, and back.
    private static bool TryLater(PrefsRefusal why)
    {
        refusal.Value = why;
        retryAt.Value = Time.Real + RetrySeconds;
        return false;
    }
}
