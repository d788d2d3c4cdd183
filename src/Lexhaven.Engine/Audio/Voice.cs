namespace Lexhaven.Engine;

/// <summary>One playing of a clip. The game writes its settings; the device reads them, on any thread.</summary>
public sealed class Voice(AudioClip clip)
{
    public AudioClip Clip { get; } = clip;

    public float Volume { get; set; } = 1;

    /// <summary>Playback speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }
}
