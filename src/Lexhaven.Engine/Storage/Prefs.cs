namespace Lexhaven.Engine;

/// <summary>The preference store. A frame's changes are committed together when it ends.</summary>
public static class Prefs
{
    public const string FileName = "preferences.db";

    /// <summary>What the player would call the file, in the line that says that the disk is full.</summary>
    public const string Kind = "the save";

    // Tried again no sooner than this: a full disk or another program's lock lasts longer than a frame.
    private const double RetrySeconds = 1;

    private static readonly PerRun<PrefsFile?> file = new();
    private static readonly PerRun<double> retryAt = new();
    private static readonly PerRun<bool> isLocked = new();

    private static PrefsFile File => file.Value ??= new PrefsFile(Path.Combine(Host.Current.DataFolder, FileName));

    public static IEnumerable<string> Keys => File.Keys;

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
    /// True while changes wait in memory because the disk has no room for them. They are tried again every second,
    /// and all written by the first commit that succeeds; what was stored before stays as it was meanwhile.
    /// </summary>
    public static bool IsDiskFull => DiskSpace.IsFullFor(Kind);

    /// <summary>True while changes wait in memory, as on a full disk, because another program holds the file.</summary>
    public static bool IsLocked => isLocked.Value;

    /// <summary>Whether the last commit reached the file: false while changes wait for room or for another program.</summary>
    public static bool CanWrite => !IsDiskFull && !IsLocked;

    /// <summary>
    /// Commits now, and returns once the changes would survive a power cut. On a full disk or a file held by another
    /// program it says so once and returns false, and the changes wait.
    /// </summary>
    public static bool Flush() => file.Value is not { } prefs || TryWrite(static prefs => prefs.Flush(), prefs);

    internal static void Commit()
    {
        if (file.Value is { } prefs && Time.Real >= retryAt.Value)
            Log.Guard(static prefs => TryWrite(static prefs => prefs.Commit(), prefs), prefs);
    }

    private static bool TryWrite(Func<PrefsFile, bool> write, PrefsFile prefs)
    {
        try
        {
            if (write(prefs))
                Written();
            return true;
        }
        catch (Exception failure) when (DiskSpace.IsFull(failure))
        {
            DiskSpace.ReportFull(Kind, failure);
            return TryLater();
        }
        catch (Exception failure) when (SqliteFailure.IsLocked(failure))
        {
            if (!isLocked.Value)
                Log.Error(
                    $"Another program holds the save: it is kept until it can be written ({Log.FirstLine(failure).TrimEnd('.')})."
                );
            isLocked.Value = true;
            return TryLater();
        }
    }

    private static void Written()
    {
        DiskSpace.ReportWritten(Kind);
        if (isLocked.Value)
            Log.Info("The save is free again, and written.");
        isLocked.Value = false;
    }

    private static bool TryLater()
    {
        retryAt.Value = Time.Real + RetrySeconds;
        return false;
    }
}
