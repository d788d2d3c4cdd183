namespace Lexhaven.Engine;

/// <summary>A mono recording, kept packed until a device first asks for its samples.</summary>
public sealed class AudioClip(byte[] packed) : Asset
{
    private readonly SoundCodec.Header header = SoundCodec.ReadHeader(packed);

    public int SampleRate => header.SampleRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)header.SampleCount / header.SampleRate;

    public float[] Samples => field ??= SoundCodec.Decode(packed);

    internal static AudioClip Read(AssetData data) => new(data.Bytes) { Name = data.Name };
}
