using System.Security.Cryptography;

namespace Lexhaven.Content;

/// <summary>A bundle file as it is shipped and served.</summary>
internal sealed record BuiltBundle(string Key, BundleSettings.Group Group, byte[] Bytes, string[] Dependencies)
{
    public string Hash { get; } = Convert.ToHexStringLower(MD5.HashData(Bytes));
}
