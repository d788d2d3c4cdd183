/*
 * Passes reads and writes of single values on to Prefs, under the key that WraperKey returns.
 * Saving, reading and HasKey all go through WraperKey, so a change to it moves them together but
 * leaves values saved under the former keys unreachable.
 */
namespace Lexhaven.Game.Core;

/// <summary>Plain preference values.</summary>
public static class CacheUtil
{
    public static string WraperKey(string key) => key;

    public static bool HasKey(string key) => Prefs.Has(WraperKey(key));

    public static void SaveInt(string key, int value) => Prefs.SetInt(WraperKey(key), value);

    public static void SaveFloat(string key, float value) => Prefs.SetFloat(WraperKey(key), value);

    public static void SaveString(string key, string value) => Prefs.SetString(WraperKey(key), value);

    public static int GetInt(string key, int fallback = 0) => Prefs.GetInt(WraperKey(key), fallback);

    public static float GetFloat(string key, float fallback = 0) => Prefs.GetFloat(WraperKey(key), fallback);

    public static string GetString(string key, string fallback = "") => Prefs.GetString(WraperKey(key), fallback);
}
