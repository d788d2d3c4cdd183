namespace Lexhaven.Engine;

/// <summary>The preference store. A frame's changes are committed together when it ends.</summary>
public static class Prefs
{
    public const string FileName = "preferences.db";

    /// <summary>What the player would call the file, in the line that says that the disk is full.</summary>
    public const string Kind = "the save";

    // Tried again no sooner than this: a full disk stays full for longer than a frame.
    private const double FullDiskRetrySeconds = 1;

    private static readonly PerRun<PrefsFile?> file = new();
    private static readonly PerRun<double> retryAt = new();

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

    /// <summary>
    /// Commits now, and returns once the changes would survive a power cut. On a full disk it says so once and returns
    /// false, and the changes wait for room.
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
                DiskSpace.ReportWritten(Kind);
            return true;
        }
        catch (Exception failure) when (DiskSpace.IsFull(failure))
        {
            DiskSpace.ReportFull(Kind, failure);
            retryAt.Value = Time.Real + FullDiskRetrySeconds;
            return false;
        }
    }
}
