namespace Lexhaven.Content;

/// <summary>Performs a score. The same score always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 24000;

    // A tail is cut where it stays below this share of the peak (50 dB down), and faded out before the cut.
    private const float Inaudible = 0.003f;
    private const int FadeSamples = SampleRate / 20;

    // No player strikes two notes quite alike or quite on time, and music that does sounds like a machine.
    private const double TouchSpread = 0.2;
    private const double LatestSeconds = 0.012;

    public static float[] Render(Score score)
    {
        var samples = Perform(score);
        Reverb.Apply(samples, score.Room);
        samples = score.LoopBeats > 0 ? WrapTail(samples, ToSamples(score.Seconds(score.LoopBeats))) : CutTail(samples);
        var gain = (float)Math.Pow(10, score.Peak / 20) / Peak(samples);
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    private static float[] Perform(Score score)
    {
        var strokes = score.Notes.ConvertAll(n => new Stroke(
            n.Instrument,
            n.Pitch,
            n.EndPitch,
            score.Seconds(n.Length)
        ));
        var sounds = strokes.Distinct().ToDictionary(stroke => stroke, stroke => stroke.Render());
        var lastStart = score.Seconds(score.Notes.Max(note => note.Start)) + LatestSeconds;
        var mix = new float[ToSamples(lastStart + Reverb.Seconds) + sounds.Values.Max(sound => sound.Length)];
        var hand = new Random(1);
        var looseness = score.LoopBeats > 0 ? 1 : 0;
        foreach (var (note, stroke) in score.Notes.Zip(strokes))
        {
            var start = ToSamples(score.Seconds(note.Start) + looseness * LatestSeconds * hand.NextDouble());
            var gain = (float)(note.Gain * (1 - looseness * TouchSpread * hand.NextDouble()));
            var sound = sounds[stroke];
            for (var i = 0; i < sound.Length; i++)
                mix[start + i] += gain * sound[i];
        }
        return mix;
    }

    /// <summary>What still rings at the end of a loop is heard over its start, so the seam is like any other moment.</summary>
    private static float[] WrapTail(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    private static float[] CutTail(float[] samples)
    {
        var floor = Peak(samples) * Inaudible;
        var end = Math.Min(Array.FindLastIndex(samples, s => Math.Abs(s) > floor) + FadeSamples, samples.Length);
        for (var i = 0; i < FadeSamples; i++)
            samples[end - 1 - i] *= (float)i / FadeSamples;
        return samples[..end];
    }

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    private static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
