/*
 * Enciphers and deciphers byte arrays with a key and IV decoded from the configuration's
 * hexadecimal texts. The string methods convert to or from UTF-8 around the byte methods, which
 * both take a checked cipher from CreateCipher. Data reads back only under the key and IV that
 * wrote it.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Game.Save;

/// <summary>AES-256 in CBC mode for what the game keeps on the device. Stored data relies on the fixed IV.</summary>
public sealed class RijndaelManager : Manager<RijndaelManager>
{
    public byte[] RijndaelKey { get; set; } = Convert.FromHexString(ConfigurationController.Instance.ProfileKey);
    public byte[] RijndaelIV { get; set; } = Convert.FromHexString(ConfigurationController.Instance.ProfileIV);

    public byte[] EncryptStringToBytes(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        return EncryptBytesToBytes(Encoding.UTF8.GetBytes(text));
    }

    public string DecryptStringFromBytes(byte[] cipher)
    {
        var plain = DecryptBytesFromBytes(cipher).AsSpan();
        var mark = Encoding.UTF8.Preamble;
        // A leading UTF-8 byte order mark is cut off, as GetString would keep it as an invisible
        // first character.
        return Encoding.UTF8.GetString(plain.StartsWith(mark) ? plain[mark.Length..] : plain);
    }

    public byte[] EncryptBytesToBytes(byte[] plain)
    {
        using var aes = CreateCipher(plain);
        return aes.EncryptCbc(plain, RijndaelIV);
    }

    public byte[] DecryptBytesFromBytes(byte[] cipher)
    {
        using var aes = CreateCipher(cipher);
        return aes.DecryptCbc(cipher, RijndaelIV);
    }

    /// <summary>
    /// Null and empty arrays alike end in ArgumentNullException. The caller disposes the returned
    /// cipher.
    /// </summary>
    private Aes CreateCipher(byte[] input)
    {
        Require(input, nameof(input));
        Require(RijndaelKey, "Key");
        Require(RijndaelIV, "IV");
        var aes = Aes.Create();
        aes.Key = RijndaelKey;
        return aes;
    }

    private static void Require(byte[]? bytes, string name)
    {
        if (bytes is not { Length: > 0 })
            throw new ArgumentNullException(name);
    }
}
