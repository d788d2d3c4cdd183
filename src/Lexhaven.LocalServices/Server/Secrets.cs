/*
 * Signs text with HMAC-SHA256 as lowercase hex, draws random ids, and compares signatures in a
 * time that does not depend on their content.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.LocalServices.Server;

/// <summary>Makes signatures, and compares them without revealing where they differ.</summary>
internal static class Secrets
{
    public static string Sign(string claims, string secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(claims)));

    public static string NewId() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>
    /// Texts of different length fail at once. The comparison is by exact characters, so a
    /// signature in uppercase hex does not match.
    /// </summary>
    public static bool Match(ReadOnlySpan<char> given, ReadOnlySpan<char> expected) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(given), MemoryMarshal.AsBytes(expected));
}
