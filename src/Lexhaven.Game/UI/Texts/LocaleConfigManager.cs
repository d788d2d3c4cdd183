/*
 * Holds one dictionary of texts per locale and answers lookups from the one for the current
 * locale. The built-in copy can be loaded first, and InitLocaleConfig then replaces it with the
 * tables from the bundles and closes the door to further loads until forceInit. Lookups don't fail
 * on a missing text: they fall back to the bare key. The formatting methods build on the same
 * lookup.
 */
using System.Globalization;

namespace Lexhaven.Game.UI;

/// <summary>Turns "&amp;key." references into the texts of the current locale; any other text passes unchanged.</summary>
public sealed class LocaleConfigManager : Manager<LocaleConfigManager>
{
    public const string KeyPrefix = "&key.";

    private const string Placeholder = "%s";

    private static readonly PerRun<bool> useLocale = new(() => true);
    private static readonly string[] supportedLocale = [Locale.ENGLISH];

    private readonly Dictionary<string, Dictionary<string, string>> localeConfigs = [];
    private string current_locale = Locale.ENGLISH;
    private bool m_Inited;

    /// <summary>
    /// Returned by reference so that a caller can assign through it. Lookups here ignore it;
    /// TextLocaleHelper.SetTextLocale checks it before touching labels.
    /// </summary>
    public static ref bool UseLocale => ref useLocale.Value;

    /// <summary>Loads the copy that ships with the app, which serves until the bundles are up to date.</summary>
    public void initBackUpConfig()
    {
        if (m_Inited)
            return;

        // Leaves m_Inited unset, so that InitLocaleConfig still runs afterwards and overwrites
        // these texts.
        foreach (var locale in supportedLocale)
        {
            if (BuiltIn.Load<TextAsset>("Export/Configs/" + locale) is { } table)
                Store(locale, TableManager.DeSerialize<TableLocaleEN>(table.Text));
        }
    }

    public void InitLocaleConfig()
    {
        if (m_Inited)
            return;

        foreach (var locale in supportedLocale)
        {
            var rows = TableManager.ReadRows<TableLocaleEN>("rescommon/export/configs/" + locale);
            // Unlike the built-in copy, a missing table stops the load here, before m_Inited is
            // set, so a later call tries again.
            Store(locale, rows ?? throw new InvalidDataException($"The table {locale} is missing."));
        }

        m_Inited = true;
    }

    public void forceInit()
    {
        // Must come before InitLocaleConfig, which otherwise returns at once.
        m_Inited = false;
        DebugUtil.Log("force set locale config");
        InitLocaleConfig();
    }

    public string GetCurrentLocale() => current_locale;

    public bool SetCurrentLocale(string? locale)
    {
        // True is returned only for a real change to a supported locale.
        if (locale is null || locale == current_locale || !supportedLocale.Contains(locale))
            return false;

        current_locale = locale;
        return true;
    }

    /// <summary>A key that the table lacks shows as itself, without its prefix.</summary>
    public string GetLocalizedString(string? key)
    {
        if (key?.StartsWith(KeyPrefix, StringComparison.Ordinal) != true)
            return key ?? "";

        var bare = key[KeyPrefix.Length..];
        // An empty text counts as missing, so "&key.foo" shows "foo" for an absent row and for a
        // blank one.
        return localeConfigs.GetValueOrDefault(current_locale)?.GetValueOrDefault(bare) is { Length: > 0 } text
            ? text
            : bare;
    }

    public string GetLocalizedStringWithFormat(string? key, string content) =>
        GetLocalizedStringWithFormats(key, content);

    public string GetLocalizedStringWithFormats(string? key, params object?[] values)
    {
        var origin = GetLocalizedString(key);
        // An unchanged key was plain text, so it is returned unformatted and any braces in it stay
        // as they are.
        return origin == key
            ? origin
            : string.Format(CultureInfo.InvariantCulture, StringFormatTransformer(origin), values);
    }

    /// <summary>Numbers the "%s" placeholders for composite formatting.</summary>
    public static string StringFormatTransformer(string origin)
    {
        // "%S of %s" first becomes "%s of %s", then "{0} of {1}". The loop ends because no
        // replacement contains "%s" itself. The caller must pass at least as many values as there
        // are placeholders, or string.Format throws.
        var text = origin.Replace("%S", Placeholder);
        for (var n = 0; text.Contains(Placeholder); n++)
            text = ReplaceFirst(text, Placeholder, $"{{{n}}}");
        return text;
    }

    public static string ReplaceFirst(string text, string search, string replace) =>
        FilePathTools.ReplaceFirst(text, search, replace);

    private void Store(string locale, List<TableLocaleEN> table)
    {
        // Built afresh, so a reload drops keys that the new table no longer has. A repeated key
        // keeps its last row.
        var texts = new Dictionary<string, string>();
        foreach (var row in table)
            texts[row.key] = row.value;
        localeConfigs[locale] = texts;
    }
}

public static class Locale
{
    public const string ENGLISH = "localeen";
}
