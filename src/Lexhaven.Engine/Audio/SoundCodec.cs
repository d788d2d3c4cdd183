namespace Lexhaven.Engine;

/// <summary>
/// Packs samples to about a third of their 16-bit size. Each is predicted from the two before it and only the error is
/// stored, Rice-coded. Nothing is lost beyond the rounding, so a loop's seam survives.
/// </summary>
public static class SoundCodec
{
    private const int Signature = 0x3153584C; // "LXS1"
    private const int HeaderSize = 16;
    private const int BlockSize = 256;
    private const int WidthBits = 4;

    // Steps between silence and the clip's own peak: the rounding noise stays 80 dB below that peak.
    private const int Levels = 4095;

    public readonly record struct Header(int SampleRate, int SampleCount, float Step);

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var step = Math.Max(samples.Select(Math.Abs).DefaultIfEmpty().Max(), 1e-6f) / Levels;
        var bits = new BitWriter();
        bits.Write(Signature, 32);
        bits.Write(sampleRate, 32);
        bits.Write(samples.Length, 32);
        bits.Write(BitConverter.SingleToInt32Bits(step), 32);
        foreach (var block in PredictionErrors(samples, step).Chunk(BlockSize))
        {
            var width = (int)Math.Log2(block.Average() + 1);
            bits.Write(width, WidthBits);
            foreach (var error in block)
            {
                bits.WriteUnary(error >> width);
                bits.Write(error, width);
            }
        }
        return bits.ToArray();
    }

    public static Header ReadHeader(byte[] packed)
    {
        var bits = new BitReader(packed, 0);
        if (packed.Length < HeaderSize || bits.Read(32) != Signature)
            throw new InvalidDataException("Not a packed sound.");
        var header = new Header(bits.Read(32), bits.Read(32), BitConverter.Int32BitsToSingle(bits.Read(32)));
        // Each sample takes a bit at least, so a damaged header is caught here rather than by the decoder.
        if (header.SampleRate <= 0 || header.SampleCount < 0 || header.SampleCount > (packed.Length - HeaderSize) * 8L)
            throw new InvalidDataException("The packed sound's header is damaged.");
        return header;
    }

    public static float[] Decode(byte[] packed)
    {
        var header = ReadHeader(packed);
        var bits = new BitReader(packed, HeaderSize);
        var samples = new float[header.SampleCount];
        var (last, beforeLast, width) = (0, 0, 0);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % BlockSize == 0)
                width = bits.Read(WidthBits);
            var folded = bits.ReadUnary() << width | bits.Read(width);
            var error = folded >> 1 ^ -(folded & 1);
            (last, beforeLast) = (2 * last - beforeLast + error, last);
            samples[i] = last * header.Step;
        }
        return samples;
    }

    /// <summary>The errors with their sign folded into the lowest bit: 0, -1, 1, -2 become 0, 1, 2, 3.</summary>
    private static IEnumerable<int> PredictionErrors(float[] samples, float step)
    {
        var (last, beforeLast) = (0, 0);
        foreach (var sample in samples)
        {
            var level = (int)MathF.Round(sample / step);
            var error = level - (2 * last - beforeLast);
            (last, beforeLast) = (level, last);
            yield return error << 1 ^ error >> 31;
        }
    }

    private sealed class BitWriter
    {
        private readonly List<byte> bytes = [];
        private int count;

        public void Write(int value, int width)
        {
            for (var bit = 0; bit < width; bit++, count++)
            {
                if (count % 8 == 0)
                    bytes.Add(0);
                bytes[^1] |= (byte)((value >> bit & 1) << count % 8);
            }
        }

        public void WriteUnary(int value)
        {
            for (var i = 0; i < value; i++)
                Write(0, 1);
            Write(1, 1);
        }

        public byte[] ToArray() => [.. bytes];
    }

    private struct BitReader(byte[] bytes, int position)
    {
        private ulong buffer;
        private int available;

        public int Read(int width)
        {
            for (; available < width; available += 8)
                buffer |= (ulong)bytes[position++] << available;
            var value = (int)(buffer & (1UL << width) - 1);
            buffer >>= width;
            available -= width;
            return value;
        }

        public int ReadUnary()
        {
            var value = 0;
            while (Read(1) == 0)
                value++;
            return value;
        }
    }
}
