using System.Buffers.Binary;
using System.IO.Compression;

namespace KorvelSDK.Network.API.Protocol;

/// <summary>Whole-buffer gzip for message bodies.</summary>
public static class Gzip
{
    /// <summary>Bodies up to this many bytes travel uncompressed.</summary>
    public const int Threshold = 1024;

    /// <summary>Far above any real message; it stops a small body from unpacking into all of memory.</summary>
    public const int MaxUnpackedBytes = 16 << 20;

    private const int SmallestStream = 18;

    public static byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(data);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The data is not gzip, is cut short or is too large.</exception>
    public static byte[] Decompress(byte[] data)
    {
        if (data.Length == 0)
            return [];
        if (data.Length < SmallestStream)
            throw new InvalidDataException("The gzip data is cut short.");

        // GZipStream accepts truncated input silently, so hold it to the size in the stream's trailer.
        var size = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(^4));
        if (size > MaxUnpackedBytes)
            throw new InvalidDataException("The gzip data is damaged or too large.");

        var unpacked = new byte[size];
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        if (gzip.ReadAtLeast(unpacked, unpacked.Length, throwOnEndOfStream: false) < size || gzip.ReadByte() >= 0)
            throw new InvalidDataException("The gzip data is cut short.");
        return unpacked;
    }
}
