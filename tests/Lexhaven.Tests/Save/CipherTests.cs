/*
 * Pins the ciphers for preferences, profile and content to fixed results, so that a changed key,
 * mode or padding, which would make stored data unreadable, fails here. Each test gets its own
 * CoreEngine without a profile. The last test swaps the keys in the settings and expects the known
 * results to be gone.
 */
using System.Security.Cryptography;
using Lexhaven.Tests.Core;

namespace Lexhaven.Tests.Save;

/// <summary>Every expected cipher text here was made by <c>openssl enc</c> with the shipped keys.</summary>
public sealed class CipherTests : IDisposable
{
    private readonly CoreEngine engine = new(withProfile: false);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The text of exactly 16 bytes is stored as two blocks, since padding then adds a whole one.
    /// </summary>
    [Theory]
    [InlineData("0", "OdiPn4qq9b7xGeWTqe1QJg==")]
    [InlineData("sixteen bytes...", "AQ00z/iN+4ndb3q/Cjy6czRk3oq0tiaMGy2N92zsTA4=")]
    [InlineData("Crème brûlée", "5DDoKKUSVU2cnMKNp9uhNg==")]
    public void Preferences_are_enciphered_in_cbc_mode(string text, string stored)
    {
        Utils.SaveToLocal("key", text);

        Assert.Equal(stored, Prefs.GetString("key"));
        Assert.Equal(text, Utils.ReadFromLocal("key"));
    }

    [Fact]
    public void The_profile_cipher_refuses_empty_and_damaged_input()
    {
        Assert.Throws<ArgumentException>(() => RijndaelManager.Instance.EncryptStringToBytes(""));
        // 17 bytes are not a whole number of 16-byte blocks.
        Assert.ThrowsAny<CryptographicException>(() => RijndaelManager.Instance.DecryptStringFromBytes(new byte[17]));
    }

    [Fact]
    public void Content_is_enciphered_in_ecb_mode()
    {
        // One block twice over: ECB enciphers equal blocks alike, so the first 16 bytes of the
        // result come twice.
        const string text = "sixteen bytes...sixteen bytes...";
        const string cipher = "YCKLTvfMvb4RR0AOuwkwmmAii073zL2+EUdADrsJMJqUgZZzvGYwpeJ/LGEJsfEs";

        Assert.Equal((cipher, text), (EncryptDecrypt.Encrypt(text), EncryptDecrypt.Decrypt(cipher)));
        Assert.Null(EncryptDecrypt.Encrypt(""));
    }

    [Fact]
    public void The_cfb_cipher_carries_a_fresh_iv_in_front()
    {
        // The first 16 bytes are the IV; the other 16 decipher to 16 characters, with no padding
        // block.
        var known = Convert.FromHexString("000102030405060708090a0b0c0d0e0f" + "3a478eb842ca03c9c26fee04cd055be0");

        Assert.Equal("a kettle on the "u8.ToArray(), AESUtils.AESDecryptBytes(known));
        Assert.NotEqual(AESUtils.AESEncrypt("tea"), AESUtils.AESEncrypt("tea"));
        Assert.Equal("tea", AESUtils.AESDecrypt(AESUtils.AESEncrypt("tea")));
    }

    [Fact]
    public void The_keys_come_from_the_settings()
    {
        var settings = ConfigurationController.Instance;
        Assert.Equal("quxwen", settings.API_Server_Secret_Beta);

        (settings.ProfileKey, settings.ContentKey) = (new string('0', 64), new string('k', 16));
        // The same text as in the first row above, so a different result can only come from the
        // key.
        Utils.SaveToLocal("key", "0");

        Assert.NotEqual("OdiPn4qq9b7xGeWTqe1QJg==", Prefs.GetString("key"));
        Assert.DoesNotContain("YCKLTvfMvb4RR0AO", EncryptDecrypt.Encrypt("sixteen bytes..."));
    }
}
