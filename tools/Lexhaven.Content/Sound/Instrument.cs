namespace Lexhaven.Content;

/// <summary>A struck or plucked body: a few fading sine waves and a puff of noise. Times are in seconds.</summary>
public sealed record Instrument(string Name, params Overtone[] Overtones)
{
    public double Attack { get; init; } = 0.003;

    /// <summary>How quickly the sound is damped once the note is let go.</summary>
    public double Release { get; init; } = 0.08;

    /// <summary>The sound swells to the middle of the note and is gone by its end, like a gust.</summary>
    public bool Swells { get; init; }

    public Noise? Noise { get; init; }
}

/// <summary>A sine wave at a multiple of the note's frequency that falls to a third in <paramref name="Decay"/>.</summary>
public readonly record struct Overtone(double Ratio, double Gain, double Decay);

/// <summary>A band of noise around a multiple of the note's frequency: the thumb, the felt, the air.</summary>
public sealed record Noise(double Ratio, double Gain, double Decay, double Sharpness);
