namespace Lexhaven.Engine;

/// <summary>Sums the playing voices into one stream. A host's audio thread calls <see cref="Fill"/>.</summary>
public sealed class Mixer(int sampleRate) : IAudioDevice
{
    // A jump in volume is heard as a click, so every change is spread over at most this long.
    private const float RampSeconds = 0.01f;
    private const float LimiterKnee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Channel> channels = [];

    public void Start(Voice voice)
    {
        var channel = new Channel(voice, sampleRate);
        lock (gate)
            channels.Add(channel);
    }

    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var channel in channels)
                channel.AddTo(output);
            channels.RemoveAll(channel => channel.IsOver);
        }
        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    /// <summary>Rounds off what would clip when many sounds meet, and leaves the rest untouched.</summary>
    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    private sealed class Channel(Voice voice, int outputRate)
    {
        private readonly float[] samples = voice.Clip.Samples;
        private float gain = TargetGain(voice);
        private double position;

        public bool IsOver => position >= samples.Length || (voice.IsStopped && gain == 0);

        public void AddTo(Span<float> output)
        {
            var target = TargetGain(voice);
            var isHalted = voice.IsPaused || voice.IsStopped;
            var ramp = 1 / (RampSeconds * outputRate);
            var speed = (double)Math.Max(voice.Pitch, 0) * voice.Clip.SampleRate / outputRate;
            for (var i = 0; i < output.Length && position < samples.Length && !(isHalted && gain == 0); i++)
            {
                gain += Math.Clamp(target - gain, -ramp, ramp);
                output[i] += gain * Interpolate();
                position += speed;
                if (voice.Loop && position >= samples.Length)
                    position %= samples.Length;
            }
        }

        private static float TargetGain(Voice voice) => voice.IsPaused || voice.IsStopped ? 0 : voice.Volume;

        // A cubic through four samples: a straight line would add a metallic edge to the high bells.
        private float Interpolate()
        {
            var index = (int)position;
            var t = (float)(position - index);
            var (a, b, c, d) = (At(index - 1), At(index), At(index + 1), At(index + 2));
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        private float At(int index) =>
            (uint)index < samples.Length ? samples[index]
            : voice.Loop ? samples[(index + samples.Length) % samples.Length]
            : 0;
    }
}
