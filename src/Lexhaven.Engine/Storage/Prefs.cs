namespace Lexhaven.Engine;

/// <summary>The preference store. A frame's changes are committed together when it ends.</summary>
public static class Prefs
{
    public const string FileName = "preferences.db";

    private static readonly PerRun<PrefsFile?> file = new();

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

    /// <summary>Commits now, and returns once the changes would survive a power cut.</summary>
    public static void Flush() => file.Value?.Flush();

    internal static void Commit() => Log.Guard(static file => file?.Commit(), file.Value);
}
