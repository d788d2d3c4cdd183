/*
 * Stateless helpers for several ends: telling a level from the house, keeping text values and
 * early boost unlocks in the save, and converting times, colours and texts. The unlocks are one
 * comma-separated list in Saved.Word.Extension, which AddPreUnlockWordGood extends and
 * IsWordGoodPreUnlock searches, both through the extension data accessors.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lexhaven.Game.UI;

/// <summary>Small helpers that the word game, the house and the shell share.</summary>
public static partial class WordCommonUtils
{
    /// <summary>
    /// Has no time zone, and subtracting dates ignores their kind, so the conversions below expect
    /// and give UTC.
    /// </summary>
    public static readonly DateTime UnixEpoch = new(1970, 1, 1);

    /// <summary>
    /// Built on first use. The non-backtracking engine keeps matching time in proportion to the
    /// text's length despite the nested repeats.
    /// </summary>
    private static readonly Lazy<Regex> email = new(() =>
        new(
            @"^([0-9a-zA-Z]([-.\w]*[0-9a-zA-Z])*@([0-9a-zA-Z][-\w]*[0-9a-zA-Z]\.)+[a-zA-Z]{2,9})$",
            RegexOptions.NonBacktracking
        )
    );

    private static bool IsInHomeScene => Scenes.CurrentName == FurlaneCommonConst.LobbySceneName;
    /// <summary>
    /// The level and the house share the lobby scene, so the presence of the level's controller
    /// tells them apart.
    /// </summary>
    private static bool IsLevelOpen => LevelCollection.Instance.GameMainUIController;

    public static bool IsInWordGame() => IsInHomeScene && IsLevelOpen;

    public static bool IsInDeco() => IsInHomeScene && !IsLevelOpen;

    /// <summary>
    /// A missing key reads as "", just like a stored empty text.
    /// </summary>
    public static string GetWordExtensionData(string k) =>
        Saved.Word.Extension.TryGetValue(k, out var value) ? value : "";

    public static void SetWordExtensionData(string k, string v) => Saved.Word.Extension[k] = v;

    /// <summary>Makes boosts usable before their level. Takes one goods id, or several with commas between them.</summary>
    public static void AddPreUnlockWordGood(string? item_type)
    {
        if (string.IsNullOrEmpty(item_type))
            return;

        var saved = GetWordExtensionData(WordCommonConst.PreUnlockGoodsType);
        // "101,102" joined with "102,103" becomes "101,102,103", as Union drops repeats. A first
        // entry is stored just as it was given.
        var all = saved == "" ? item_type : string.Join(',', saved.Split(',').Union(item_type.Split(',')));
        SetWordExtensionData(WordCommonConst.PreUnlockGoodsType, all);
    }

    /// <summary>
    /// Compares whole ids, so 10 does not match a stored "101". An empty list splits into one empty
    /// text, which equals no id.
    /// </summary>
    public static bool IsWordGoodPreUnlock(int goodType) =>
        GetWordExtensionData(WordCommonConst.PreUnlockGoodsType).Split(',').Contains(goodType.ToInvariant());

    /// <summary>
    /// The upper bounds are exclusive: 198 cents gives 0, 199 gives 5, 499 gives 10 and 4999 gives
    /// 20.
    /// </summary>
    public static int GetPaymentCap() =>
        Saved.Common.RevenueUSDCents switch
        {
            < 199 => 0,
            < 499 => 5,
            < 4999 => 10,
            _ => 20,
        };

    public static long GetTimeStamp() => Clock.UnixSeconds;

    /// <summary>
    /// Times before 1970 give 0, and fractions of a millisecond are cut off.
    /// </summary>
    public static long DateTimeToUnixMs(DateTime time) => Math.Max(0, (long)(time - UnixEpoch).TotalMilliseconds);

    public static DateTime UnixMsToDateTime(long ms) => UnixEpoch.AddMilliseconds(ms);

    /// <summary>
    /// Expects channels from 0 to 1, where 1 becomes FF. Alpha is left out.
    /// </summary>
    public static string ColorToHex(Color color) => $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    /// <summary>
    /// Keeps "#RRGGBB" and drops what follows, such as alpha digits. A text shorter than seven
    /// characters throws.
    /// </summary>
    public static Color HexToColor(string hex) => Color.Parse(hex[..7]);

    /// <summary>
    /// Each placeholder receives the same value. Other braces in the text must be doubled, because
    /// it becomes a format string.
    /// </summary>
    public static string GetFormatString(string text, string value) =>
        string.Format(CultureInfo.InvariantCulture, text.Replace("%s", "{0}").Replace("%S", "{0}"), value);

    public static string FirstCharToUpper(string text) => text == "" ? "" : char.ToUpperInvariant(text[0]) + text[1..];

    public static bool IsEmail(string? text) => !string.IsNullOrEmpty(text) && email.Value.IsMatch(text.Trim());

    /// <summary>Reads a range written "[start,end]".</summary>
    public static void GetStartAndEndValue(string valueStr, out int start, out int end)
    {
        // "[3,7]" gives 3 and 7. A text without a comma throws, as there is no second part.
        var parts = valueStr.Replace("[", "").Replace("]", "").Split(',');
        (start, end) = (parts[0].ToInt(), parts[1].ToInt());
    }

    /// <summary>
    /// The last decimal digit: 1234 gives 4.
    /// </summary>
    public static int GetSubLevelFromLevelId(int levelid) => levelid % 10;

    public static int RandomPickFromArray(IReadOnlyList<int> values) => values[Rng.Range(0, values.Count)];

    /// <summary>Adds to the first map the entries whose keys it lacks.</summary>
    public static void Merge<TKey, TValue>(IDictionary<TKey, TValue>? first, IDictionary<TKey, TValue>? second)
    {
        if (first is null || second is null)
            return;

        foreach (var (key, value) in second)
            first.TryAdd(key, value);
    }

    private static int ToByte(float channel) => (int)MathF.Round(channel * 255);
}
