/*
 * Looks up older texts by number and keeps the player's language in the cached player info.
 * CurLanguage turns an unmade choice into English, while Chosen shows the stored value as it is.
 */
using System.Collections.Frozen;

namespace Lexhaven.Game.UI;

/// <summary>The older texts, which go by number and come in English and Chinese.</summary>
public sealed class LanguageManager : BaseManager<LanguageManager>
{
    public const string ImageTxtBundle = "bitmaptxt";

    public static readonly FrozenDictionary<Language, string> LanguageLabel = new Dictionary<Language, string>
    {
        [Language.EN] = "language_english",
        [Language.ZH] = "language_china",
        [Language.PT] = "language_baxi",
        [Language.TR] = "language_tuerqi",
    }.ToFrozenDictionary();

    public enum Language
    {
        /// <summary>
        /// Stored as a number, so the order matters: counting from 1, ZH is 2 and EN is 3.
        /// </summary>
        NONE = 1,
        ZH,
        EN,
        PT,
        TR,
    }

    /// <summary>What the player chose, which may be <see cref="Language.NONE"/>.</summary>
    public static Language Chosen => (Language)MCacheInfoManager.Instance.cacheInfo.Language;

    public Language CurLanguage
    {
        get => Chosen == Language.NONE ? Language.EN : Chosen;
        set => MCacheInfoManager.Instance.cacheInfo.Language = (int)value;
    }

    public string? GetText(int sn, Language language)
    {
        // Only ZH reads the Chinese column; PT and TR get the English one.
        if (TableManager.Instance.GetTableByID<TableLanguage>(sn) is { } row)
            return language == Language.ZH ? row.CH : row.EN;

        Log.Error("no txt: " + sn);
        return null;
    }
}
