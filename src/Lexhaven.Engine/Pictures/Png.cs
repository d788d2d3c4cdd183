/*
 * Turns a Pixmap into PNG bytes and back. Encoding writes unfiltered rows through a zlib stream
 * and wraps them in checksummed chunks. Decoding checks the header, joins the packed data, then
 * undoes each row's filter with the help of the row above it. PNG stores the top row first and
 * Pixmap the bottom one, so both directions count y downwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lexhaven.Engine;

/// <summary>PNG files of the one kind that the game makes: eight bits a channel, in colour, not interlaced.</summary>
public static class Png
{
    private const byte ColorOnly = 2;
    private const byte ColorAndAlpha = 6;

    /// <summary>
    /// Each entry is its index put through eight shift steps, where the multiplication applies the
    /// constant only if the low bit is set. Index 128 shifts down to 1 in seven steps, and the
    /// eighth leaves 0xEDB88320.
    /// </summary>
    private static readonly IReadOnlyList<uint> CrcTable =
    [
        .. Enumerable
            .Range(0, 256)
            .Select(n => Enumerable.Range(0, 8).Aggregate((uint)n, (crc, _) => (crc >> 1) ^ ((crc & 1) * 0xEDB88320))),
    ];

    private enum Filter : byte
    {
        /// <summary>
        /// The values are the filter bytes stored before each row, so the order of the members is
        /// part of the format.
        /// </summary>
        None,
        Left,
        Up,
        Average,
        Paeth,
    }

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool HasSignature(ReadOnlySpan<byte> file) => file.StartsWith(Signature);

    public static byte[] Encode(Pixmap pixmap, bool withAlpha = true)
    {
        using var rows = new MemoryStream();
        // The packer must be disposed before the rows are read below, since closing it writes the
        // last compressed bytes.
        using (var packer = new ZLibStream(rows, CompressionLevel.Optimal))
        {
            for (var y = pixmap.Height - 1; y >= 0; y--)
            {
                packer.WriteByte((byte)Filter.None);
                packer.Write(withAlpha ? pixmap.Row(y) : WithoutAlpha(pixmap.Row(y)));
            }
        }
        byte[] header =
        [
            .. BigEndian((uint)pixmap.Width),
            .. BigEndian((uint)pixmap.Height),
            8,
            withAlpha ? ColorAndAlpha : ColorOnly,
            0,
            0,
            0,
        ];
        return
        [
            .. Signature,
            .. Chunk([.. "IHDR"u8, .. header]),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    public static Pixmap Decode(ReadOnlySpan<byte> file)
    {
        // The header's data starts at byte 16, after the signature, a length and a type: width at
        // 16, height at 20, then depth, colour type and three method bytes from 24.
        if (!HasSignature(file) || file[24..29] is not [8, ColorOnly or ColorAndAlpha, 0, 0, 0])
            throw new InvalidDataException("Not an 8-bit colour PNG picture.");
        // The fill supplies the alpha of pictures with three channels, whose rows overwrite only
        // the colours.
        var pixmap = Pixmap.Filled(
            BinaryPrimitives.ReadInt32BigEndian(file[16..]),
            BinaryPrimitives.ReadInt32BigEndian(file[20..]),
            Color.Black
        );
        var channels = file[25] == ColorAndAlpha ? 4 : 3;
        using var rows = new ZLibStream(PackedRows(file), CompressionMode.Decompress);
        // The row above the top one counts as zeros, which the fresh array provides. The two
        // arrays then swap after each row.
        byte[] row = new byte[pixmap.Width * channels],
            above = new byte[row.Length];
        for (var y = pixmap.Height - 1; y >= 0; y--)
        {
            var filter = (Filter)rows.ReadByte();
            // A decompressing stream may return fewer bytes than asked for, so a plain Read could
            // leave the row half filled.
            rows.ReadExactly(row);
            Unfilter(filter, row, above, channels);
            for (var x = 0; x < pixmap.Width; x++)
                row.AsSpan(x * channels, channels).CopyTo(pixmap.Row(y)[(x * Pixmap.BytesPerPixel)..]);
            (row, above) = (above, row);
        }
        return pixmap;
    }

    private static byte[] WithoutAlpha(ReadOnlySpan<byte> row)
    {
        var colors = new byte[row.Length / Pixmap.BytesPerPixel * 3];
        // Skips every fourth byte: i = 2 reads row[2], i = 3 reads row[4] and i = 6 reads row[8].
        for (var i = 0; i < colors.Length; i++)
            colors[i] = row[i + i / 3];
        return colors;
    }

    private static MemoryStream PackedRows(ReadOnlySpan<byte> file)
    {
        var packed = new MemoryStream();
        // A chunk is a length, a type, the data and a checksum, so 12 bytes surround the data. The
        // picture may be split over several IDAT chunks that form one zlib stream.
        for (var chunk = file[Signature.Length..]; !chunk.IsEmpty; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(chunk);
            if (chunk[4..].StartsWith("IDAT"u8))
                packed.Write(chunk.Slice(8, length));
            chunk = chunk[(length + 12)..];
        }
        packed.Position = 0;
        return packed;
    }

    private static void Unfilter(Filter filter, byte[] row, byte[] above, int channels)
    {
        // Works in place from left to right, because the byte to the left must already be restored
        // when it is used.
        for (var i = 0; i < row.Length; i++)
        {
            int left = i < channels ? 0 : row[i - channels],
                up = above[i];
            // The sum wraps at 256 as the format requires: 200 plus 100 gives 44.
            row[i] += (byte)(
                filter switch
                {
                    Filter.Left => left,
                    Filter.Up => up,
                    Filter.Average => (left + up) / 2,
                    Filter.Paeth => Nearest(left, up, i < channels ? 0 : above[i - channels]),
                    _ => 0,
                }
            );
        }
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - corner. For 10, 20 and 12 that is 18, so up wins
    /// with a distance of 2. Ties go to left, then up, and the format depends on that order.
    /// </summary>
    private static int Nearest(int left, int up, int corner)
    {
        int toLeft = Math.Abs(up - corner),
            toUp = Math.Abs(left - corner),
            toCorner = Math.Abs(left + up - 2 * corner);
        return toLeft <= toUp && toLeft <= toCorner ? left
            : toUp <= toCorner ? up
            : corner;
    }

    private static byte[] Chunk(byte[] typeAndData)
    {
        // The checksum covers type and data, but the length counts the data alone, hence the 4
        // taken off.
        var crc = typeAndData.Aggregate(uint.MaxValue, (sum, next) => CrcTable[(byte)(sum ^ next)] ^ (sum >> 8));
        return [.. BigEndian((uint)typeAndData.Length - 4), .. typeAndData, .. BigEndian(~crc)];
    }

    private static byte[] BigEndian(uint value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
