namespace Lexhaven.Testing;

/// <summary>An audio device that sounds nothing and remembers all that it was asked to play.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public List<Voice> Voices { get; } = [];

    /// <summary>The names of the clips that were started, in order.</summary>
    public IEnumerable<string> Played => Voices.Select(voice => voice.Clip.Name);

    public void Start(Voice voice) => Voices.Add(voice);
}
