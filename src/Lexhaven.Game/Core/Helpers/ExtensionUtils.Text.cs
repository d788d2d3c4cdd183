/*
 * Tidies names for display, computes an order-sensitive checksum, makes random keys and writes
 * small JSON objects by hand. ObjectToJson sends each value through TextToJson or BareJson
 * according to its declared type, and IsJson decides whether a text is embedded raw or quoted.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using JsonDocument = System.Text.Json.JsonDocument;

namespace Lexhaven.Game.Core;

// Names, keys and small texts.
public static partial class ExtensionUtils
{
    private const string KeyCharacters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static string FormatText(this string template, params object?[] values) =>
        string.Format(CultureInfo.CurrentCulture, template, values);

    /// <summary>Puts a space before every capital letter but a leading one.</summary>
    public static string NameFormat(this string name) => Regex.Replace(name, "(?<=.)(?=[A-Z])", " ");

    public static string NameFormat(this string name, string? prefix, string? suffix, bool addSpaces)
    {
        var start = prefix != null && name.StartsWith(prefix, StringComparison.Ordinal) ? prefix.Length : 0;
        var cut = suffix != null && name.EndsWith(suffix, StringComparison.Ordinal) ? suffix.Length : 0;
        // Math.Max covers a prefix and suffix that overlap: "abc" without "ab" and "bc" would
        // otherwise slice from 2 to 1 and throw; it gives an empty text.
        var core = name[start..Math.Max(start, name.Length - cut)];
        return addSpaces ? core.NameFormat() : core;
    }

    /// <summary>
    /// Each character is weighted by its position and its predecessor, so order matters: "ab" gives
    /// 98 + 19404 = 19502, "ba" 19503. Characters outside the basic plane, such as emoji, make
    /// ConvertToUtf32 throw, as it sees one surrogate at a time.
    /// </summary>
    public static double CheckSum(this string text)
    {
        double sum = 0;
        var previous = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var code = char.ConvertToUtf32(text[i].ToString(), 0);
            sum += (i + 1.0) * (previous + 1) * (code + 1);
            previous = code;
        }
        return sum;
    }

    /// <summary>Random letters and digits; not fit for a secret.</summary>
    public static string GenerateKey(int length) =>
        string.Concat(Enumerable.Range(0, Math.Max(length, 0)).Select(_ => KeyCharacters.GetRandom()));

    /// <summary>A JSON object from three parallel lists. A text that is itself JSON is embedded as it stands.</summary>
    public static string ObjectToJson(IList<string> names, IList<Type> types, IList<object?> values)
    {
        var pairs = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            // The declared type decides, not the value's own. A null text becomes "" in the
            // caller's list too, so that list must be writable.
            var isText = types[i] == typeof(string);
            if (isText)
                values[i] ??= "";
            var value = isText ? TextToJson($"{values[i]}") : BareJson(values[i]);
            pairs.Add($"{JsonConvert.ToString(names[i])} :{value}");
        }
        return $"{{{string.Join(',', pairs)}}}";
    }

    /// <summary>
    /// Text without a quote mark is always quoted, so "12" and "true" stay texts although they
    /// parse as JSON; {"a":1} is embedded.
    /// </summary>
    private static string TextToJson(string text) =>
        text.Contains('"') && IsJson(text) ? text : JsonConvert.ToString(text);

    /// <summary>
    /// JsonConvert writes null and lower-case true or false, where Convert would give an empty text
    /// and "True".
    /// </summary>
    private static string? BareJson(object? value) =>
        value is null or bool ? JsonConvert.ToString(value) : Convert.ToString(value, CultureInfo.InvariantCulture);

    // The framework's parser, because it is the strict one.
    private static bool IsJson(string text)
    {
        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
