namespace Lexhaven.Engine;

/// <summary>Plays a clip through the host's <see cref="IAudioDevice"/>, or in silence when it has none.</summary>
public sealed class AudioSource : Component
{
    private static readonly PerRun<Node?> listener = new();

    private Voice? voice;
    private bool isPaused;
    private double position;

    /// <summary>Where spatial sources are heard from. Without one they sound at full volume.</summary>
    public static ref Node? Listener => ref listener.Value;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>Grows quieter with its distance from the <see cref="Listener"/>, between the two distances.</summary>
    public bool IsSpatial { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => voice != null && !isPaused;

    public void Play()
    {
        Stop();
        if (Clip == null || !IsLive)
            return;

        voice = new Voice(Clip);
        position = 0;
        UpdateVoice();
        Host.Current.Find<IAudioDevice>()?.Start(voice);
    }

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
        isPaused = false;
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void OnLateUpdate()
    {
        UpdateVoice();
        if (voice is not { IsPaused: false, Loop: false })
            return;

        // The voice is let go, not stopped: the device runs a little behind and finishes it by itself.
        position += Time.RealDelta * Pitch;
        if (position >= voice.Clip.Length)
            voice = null;
    }

    protected override void OnPause(bool paused) => UpdateVoice();

    protected override void OnDisable() => Stop();

    private void SetPaused(bool paused)
    {
        isPaused = paused;
        UpdateVoice();
    }

    private void UpdateVoice()
    {
        if (voice == null)
            return;

        voice.Volume = Volume * Falloff();
        voice.Pitch = Pitch;
        voice.Loop = Loop;
        voice.IsPaused = isPaused || Runtime.Current.IsPaused;
    }

    private float Falloff()
    {
        if (!IsSpatial || Listener.OrNull() is not { } ear)
            return 1;
        var distance = Math.Min(Vector3.Distance(Node.Position, ear.Position), MaxDistance);
        return distance <= MinDistance ? 1 : MinDistance / distance;
    }
}
