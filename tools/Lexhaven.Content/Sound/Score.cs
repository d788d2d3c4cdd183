namespace Lexhaven.Content;

/// <summary>A piece of music or a sound effect as written. docs/SOUND.md describes the notation.</summary>
public sealed class Score
{
    /// <summary>Beats a minute. At the default, one beat is one second, which suits effects.</summary>
    public double Tempo { get; set; } = 60;

    /// <summary>The length of a loop in beats, or 0 for a sound that plays once.</summary>
    public double LoopBeats { get; set; }

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public double Room { get; set; } = 0.15;

    /// <summary>The level of the loudest sample, in decibels below full scale.</summary>
    public double Peak { get; set; } = -9;

    public List<Note> Notes { get; } = [];

    public double Seconds(double beats) => beats * 60 / Tempo;
}

/// <summary>One stroke. Times are in beats and pitches in semitones, with middle C at 60.</summary>
public sealed record Note(Instrument Instrument, double Start, double Length, int Pitch, int EndPitch, double Gain);
