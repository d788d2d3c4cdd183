/*
 * Renders a note to samples, without the note's own gain. Render works out a frequency for each
 * sample, adds the overtones and the noise into one buffer, and shapes their sum with the envelope
 * last. Synthesiser uses strokes as dictionary keys and shares the samples between equal ones, so
 * the result must depend on nothing but the record's values.
 */
namespace Lexhaven.Content;

/// <summary>The sound of one note, whenever and however hard it is played. Its length is in seconds.</summary>
internal sealed record Stroke(Instrument Instrument, int Pitch, int EndPitch, double Length)
{
    private const int Rate = Synthesiser.SampleRate;
    /// <summary>
    /// This is 9600 Hz, below the 12000 Hz that the sample rate can carry; an overtone beyond that
    /// would fold back as a false lower tone.
    /// </summary>
    private const double HighestFrequency = Rate * 0.4;
    private const double ReleasesToSilence = 8;
    private const int ReferencePitch = 72;

    public float[] Render()
    {
        // After 8 releases the envelope is down to e^-8, about 0.0003, so the buffer's end makes
        // no click.
        var samples = new float[(int)((Length + ReleasesToSilence * Instrument.Release) * Rate)];
        var frequencies = Frequencies(samples.Length);
        foreach (var overtone in Instrument.Overtones)
            AddOvertone(samples, frequencies, overtone);
        if (Instrument.Noise is { } noise)
            AddNoise(samples, frequencies, noise);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)Envelope((double)i / Rate);
        return samples;
    }

    private double[] Frequencies(int count)
    {
        var frequencies = new double[count];
        // The release stays on the end pitch, as the loop overwrites only the note's own length.
        // It moves evenly in semitones: halfway from 60 to 72 is 66, about 370 Hz.
        Array.Fill(frequencies, Content.Pitch.Frequency(EndPitch));
        for (var i = 0; Pitch != EndPitch && i < Length * Rate; i++)
            frequencies[i] = Content.Pitch.Frequency(double.Lerp(Pitch, EndPitch, i / (Length * Rate)));
        return frequencies;
    }

    private void AddOvertone(float[] samples, double[] frequencies, Overtone overtone)
    {
        if (Math.Max(frequencies[0], frequencies[^1]) * overtone.Ratio > HighestFrequency)
            return;
        // Decay doubles for every 30 semitones below the reference, so pitch 60 rings about 1.32
        // times as long as 72. A glide goes by its starting pitch.
        var decay = overtone.Decay * Math.Pow(2, (ReferencePitch - Pitch) / 30.0);
        var fade = Math.Exp(-1 / (decay * Rate));
        var (gain, phase) = (overtone.Gain, 0.0);
        for (var i = 0; i < samples.Length && gain > 1e-5; i++, gain *= fade)
        {
            samples[i] += (float)gain * MathF.Sin((float)phase);
            // Summing the phase keeps the wave unbroken while the frequency glides. A step is at
            // most 0.4 of a turn, so one subtraction is enough to wrap it.
            phase += Math.Tau * overtone.Ratio * frequencies[i] / Rate;
            phase -= phase > Math.Tau ? Math.Tau : 0;
        }
    }

    /// <summary>White noise through a state-variable band-pass filter that follows the note's glide.</summary>
    private void AddNoise(float[] samples, double[] frequencies, Noise noise)
    {
        // The fixed seed makes a pitch's noise the same on each render.
        var random = new Random(Pitch);
        var fade = Math.Exp(-1 / (noise.Decay * Rate));
        var (gain, bandState, lowState) = (noise.Gain, 0.0, 0.0);
        for (var i = 0; i < samples.Length && gain > 1e-5; i++, gain *= fade)
        {
            // The cap keeps the tangent's argument at or below 0.4 pi, short of its pole at half
            // pi.
            var tuning = Math.Tan(Math.PI * Math.Min(frequencies[i] * noise.Ratio, HighestFrequency) / Rate);
            var white = 2 * random.NextDouble() - 1;
            // The band is solved from the states of the previous sample, so it must come before
            // both updates.
            var band = (bandState + tuning * (white - lowState)) / (1 + tuning * (tuning + 1 / noise.Sharpness));
            lowState += 2 * tuning * band;
            bandState = 2 * band - bandState;
            samples[i] += (float)(gain * band);
        }
    }

    private double Envelope(double time)
    {
        if (Instrument.Swells)
            return time < Length ? Math.Pow(Math.Sin(Math.PI * time / Length), 2) : 0;
        var rise = time < Instrument.Attack ? 0.5 - 0.5 * Math.Cos(Math.PI * time / Instrument.Attack) : 1;
        // The release multiplies the rise, so a note let go during its attack fades from the level
        // it had reached, without a jump.
        return time < Length ? rise : rise * Math.Exp((Length - time) / Instrument.Release);
    }
}
