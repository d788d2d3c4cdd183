using System.Collections.Specialized;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace KorvelSDK;

// Numbers, ids and links as text.
public static partial class Utils
{
    private const ulong PlayerIdDisplayOffset = 0xb2c3d4;
    private const float Kilobyte = 1024;
    private const float Megabyte = 1024 * 1024;

    public static string FormatNumber(long number) => $"{number:N0}";

    public static string FormatNumber(float number) => $"{number:N0}";

    public static string FormatMoney(float amount) => $"{amount:C2}";

    public static string FormatSize(float bytes) =>
        bytes switch
        {
            <= 0 => "0K",
            < Kilobyte / 10 => "0.1K",
            < Megabyte => $"{bytes / Kilobyte:F1}K",
            _ => $"{bytes / Megabyte:F1}M",
        };

    public static string GetLevelDisplay(int levelId) => (levelId % 100).ToInvariant();

    /// <summary>Removes control and other invisible characters.</summary>
    public static string Validate(string text) => RemoveEmoji(text, @"\p{C}");

    /// <summary>Keeps only the characters from U+0030 to U+1F5F.</summary>
    public static string ValidateEx(string text) => RemoveEmoji(text, @"[^\u0030-\u1F5F]");

    public static string RemoveEmoji(string text, string pattern) => Regex.Replace(text, pattern, "");

    /// <summary>The player id as the player and the support team see it.</summary>
    public static string PlayerIdToString(ulong playerId) => $"{unchecked(playerId + PlayerIdDisplayOffset):x}";

    public static ulong StringToPlayerId(string text) =>
        unchecked(ulong.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture) - PlayerIdDisplayOffset);

    /// <summary>Upper-case hexadecimal, of the text as ASCII.</summary>
    public static string GetMD5Hash(string text) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>The pairs after the first "?", or of the whole text, without any decoding.</summary>
    public static NameValueCollection ParseQueryString(string text)
    {
        var pairs = new NameValueCollection();
        foreach (var piece in text[(text.IndexOf('?') + 1)..].Split('&'))
        {
            var parts = piece.Split('=');
            var (name, value) = (parts[0], parts.Length == 2 ? parts[1] : "");
            DebugUtil.Log($"vp = {piece}");
            DebugUtil.Log($"key = {name} value = {value}");
            pairs.Add(name, value);
        }
        return pairs;
    }
}
