namespace Lexhaven.Tests.Assets;

/// <summary>Measurements that stand in for an ear.</summary>
internal static class Listening
{
    /// <summary>How far the strongest tone within a semitone and a half of a frequency lies from it.</summary>
    public static int CentsFrom(double frequency, float[] samples, int sampleRate) =>
        Enumerable
            .Range(-150, 301)
            .MaxBy(cents => Strength(frequency * Math.Pow(2, cents / 1200.0), samples, sampleRate));

    public static double Decibels(double level) => 20 * Math.Log10(level);

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>The sharpest corner in the wave, which is what a click is.</summary>
    public static float SharpestBend(float[] samples) =>
        Enumerable.Range(2, samples.Length - 2).Max(i => Math.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]));

    // The Goertzel filter: one bin of a Fourier transform, at any frequency.
    private static double Strength(double frequency, float[] samples, int sampleRate)
    {
        var coefficient = 2 * Math.Cos(Math.Tau * frequency / sampleRate);
        double last = 0,
            beforeLast = 0;
        foreach (var sample in samples)
            (last, beforeLast) = (sample + coefficient * last - beforeLast, last);
        return last * last + beforeLast * beforeLast - coefficient * last * beforeLast;
    }
}
