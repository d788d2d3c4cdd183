using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Game.Core;

/// <summary>The SHA-1 digest of a text.</summary>
public static class Sha1
{
    /// <summary>As Base64.</summary>
    public static string Hash(string text) => Convert.ToBase64String(Digest(text));

    /// <summary>As lower-case hexadecimal.</summary>
    public static string HashEx(string text) => Convert.ToHexStringLower(Digest(text));

    private static byte[] Digest(string text) => SHA1.HashData(Encoding.UTF8.GetBytes(text));
}
