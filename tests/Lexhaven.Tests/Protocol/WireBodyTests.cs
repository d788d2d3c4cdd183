/*
 * Checks the RC4 cipher and the Gzip helper that the protocol code offers, including the
 * compressed input that must be refused.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Tests.Protocol;

public class WireBodyTests
{
    [Fact]
    public void The_cipher_matches_the_published_test_vector()
    {
        Assert.Equal(
            "BBF316E8D940AF0AD3",
            Convert.ToHexString(RC4.Encrypt("Key"u8.ToArray(), "Plaintext"u8.ToArray()))
        );
        Assert.Equal("Plaintext", RC4.Decrypt("Key", RC4.Encrypt("Key", "Plaintext")));
    }

    [Fact]
    public void Gzip_cut_short_anywhere_is_refused()
    {
        var data = Enumerable.Range(0, 3000).Select(i => (byte)(i * i % 251)).ToArray();
        var packed = Gzip.Compress(data);

        Assert.Equal(data, Gzip.Decompress(packed));
        // Gzip ends with an eight-byte checksum and length, so the last cuts still hold all the
        // data and must be refused too. The loop starts at 1 and says nothing about empty input.
        for (var length = 1; length < packed.Length; length++)
            Assert.Throws<InvalidDataException>(() => Gzip.Decompress(packed[..length]));
    }

    /// <summary>
    /// The array is one byte over the limit and all zeros, so it packs very small; only a limit on
    /// the unpacked size can refuse it.
    /// </summary>
    [Fact]
    public void A_gzip_bomb_is_refused() =>
        Assert.Throws<InvalidDataException>(() => Gzip.Decompress(Gzip.Compress(new byte[Gzip.MaxUnpackedBytes + 1])));
}
