/*
 * Encrypts and decrypts bytes, or UTF-8 text carried as Base64, through one cipher object that is
 * built on first use and then reused.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Game.Save;

/// <summary>AES-128 in ECB mode, the format of the packaged files and of the plug-in configuration.</summary>
public static class EncryptDecrypt
{
    private static readonly PerRun<Aes?> cipher = new();

    /// <summary>
    /// Replaces the cipher with one under the current ContentKey, whose UTF-8 form must be a valid
    /// AES key length or the assignment throws.
    /// </summary>
    public static void Init()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(ConfigurationController.Instance.ContentKey);
        cipher.Value = aes;
    }

    /// <returns>Base64 text, or null for an empty text.</returns>
    public static string? Encrypt(string? text) =>
        string.IsNullOrEmpty(text) ? null : Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Null or empty text gives null, while malformed Base64 throws.
    /// </summary>
    public static string? Decrypt(string? base64) =>
        string.IsNullOrEmpty(base64) ? null : Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(base64)));

    /// <summary>
    /// Padding always adds 1 to 16 bytes: an empty array becomes 16 bytes, and 16 become 32.
    /// </summary>
    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? EncryptBytes(byte[]? bytes) =>
        bytes == null ? null : Cipher().EncryptEcb(bytes, PaddingMode.PKCS7);

    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? DecryptBytes(byte[]? bytes) =>
        bytes == null ? null : Cipher().DecryptEcb(bytes, PaddingMode.PKCS7);

    private static Aes Cipher()
    {
        if (cipher.Value == null)
            Init();
        return cipher.Value!;
    }
}
