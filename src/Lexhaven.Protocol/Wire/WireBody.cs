using Google.Protobuf;

namespace KorvelSDK.Network.API.Protocol;

/// <summary>A message as it travels in either direction: encoded, gzipped if large, then enciphered.</summary>
public readonly record struct WireBody(byte[] Bytes, bool Gzipped)
{
    public static WireBody Pack(IMessage message, byte[] secret, bool mayGzip)
    {
        var bytes = message.ToByteArray();
        var gzipped = mayGzip && bytes.Length > Gzip.Threshold;
        return new WireBody(RC4.Encrypt(secret, gzipped ? Gzip.Compress(bytes) : bytes), gzipped);
    }

    /// <summary>The encoded message.</summary>
    public byte[] Unpack(byte[] secret)
    {
        var bytes = RC4.Decrypt(secret, Bytes);
        return Gzipped ? Gzip.Decompress(bytes) : bytes;
    }
}
