using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Game.Save;

/// <summary>AES in CFB mode with a random IV, under the build's AES key.</summary>
public static class AESUtils
{
    private const int BlockBytes = 16;
    private const int FeedbackBits = 128;

    public static byte[] AESEncrypt(string text) => AESEncrypt(Encoding.UTF8.GetBytes(text));

    /// <summary>The random block is enciphered too; what it becomes serves as the IV of the rest.</summary>
    public static byte[] AESEncrypt(byte[] data)
    {
        using var aes = CreateCipher();
        byte[] plain = [.. aes.IV, .. data];
        return aes.EncryptCfb(plain, aes.IV, PaddingMode.PKCS7, FeedbackBits);
    }

    /// <summary>The data followed by its padding.</summary>
    public static byte[] AESDecryptBytes(byte[] data) => Decipher(data, PaddingMode.None);

    /// <summary>The text without its padding.</summary>
    public static string AESDecrypt(byte[] data) => Encoding.UTF8.GetString(Decipher(data, PaddingMode.PKCS7));

    private static byte[] Decipher(byte[] data, PaddingMode padding)
    {
        using var aes = CreateCipher();
        return aes.DecryptCfb(data.AsSpan(BlockBytes), data.AsSpan(0, BlockBytes), padding, FeedbackBits);
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(ConfigurationController.Instance._AesKey);
        return aes;
    }
}
