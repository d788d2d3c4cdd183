/*
 * Wraps one audio source and moves its volume along a linear fade. Play, Stop and SetVolume only
 * set where a fade starts and ends; Update, which AudioManager calls each frame, advances it and
 * writes the result to the source. A stop therefore takes effect only through later updates. Once
 * a piece is neither playing nor paused, the manager destroys its source and forgets it.
 */
namespace Lexhaven.Game.Assets;

/// <summary>One playing piece of music or sound, with its own fade.</summary>
public sealed class Audio
{
    private static readonly PerRun<int> audioCounter = new();

    private readonly AudioType audioType;
    private readonly AudioClip? initClip;
    private readonly Node sourceTransform;
    private readonly float initTargetVolume;
    /// <summary>
    /// Kept without the global volumes, which are multiplied in on the way to the source, so a
    /// change to those is heard at the next update without a new fade.
    /// </summary>
    private float volume;
    private float targetVolume;
    private float onFadeStartVolume;
    private float fadeInterpolater;
    /// <summary>
    /// Overrides both fade times for a single fade. Null means the piece's own times, and reaching
    /// the target resets it to null.
    /// </summary>
    private float? tempFadeSeconds;

    public Audio(
        AudioType audioType,
        AudioClip? clip,
        bool loop,
        bool persist,
        float volume,
        float fadeInSeconds,
        float fadeOutSeconds,
        Node? sourceTransform
    )
    {
        this.audioType = audioType;
        this.loop = loop;
        this.persist = persist;
        this.fadeInSeconds = fadeInSeconds;
        this.fadeOutSeconds = fadeOutSeconds;
        this.sourceTransform = sourceTransform.OrNull() ?? AudioManager.ManagerNode;
        initClip = clip;
        initTargetVolume = volume;
        // Music and sounds share one counter that starts at 0, so an id names one piece across
        // both lists and never equals NoAudio.
        audioID = audioCounter.Value++;
        Play();
    }

    public enum AudioType
    {
        Music,
        Sound,
    }

    public int audioID { get; }
    public AudioSource? audioSource { get; private set; }
    public AudioClip? clip => audioSource ? audioSource.Clip : initClip;
    public bool loop { get; set; }
    public bool persist { get; set; }
    public float fadeInSeconds { get; set; }
    public float fadeOutSeconds { get; set; }
    public bool playing { get; private set; }
    public bool paused { get; private set; }
    public bool stopping { get; private set; }

    /// <summary>It has lived through a frame. Music started just before a scene load is meant for the new scene.</summary>
    public bool activated { get; private set; }

    /// <summary>
    /// With a global volume of 0.5 and a music volume of 0.8, music at full volume plays at 0.4.
    /// </summary>
    private float GlobalVolume =>
        AudioManager.globalVolume
        * (audioType == AudioType.Music ? AudioManager.globalMusicVolume : AudioManager.globalSoundsVolume);

    public void Play() => Play(initTargetVolume);

    public void Play(float volume)
    {
        // Reuses the source if it still exists; one that was destroyed is replaced.
        var source = audioSource = audioSource.OrNull() ?? CreateSource();
        // Waiting for the next update to raise the volume would swallow the attack, which is most of a click.
        if (fadeInSeconds <= 0)
            source.Volume = volume * GlobalVolume;
        source.Play();
        playing = true;
        BeginFade(this.volume, volume);
    }

    public void Stop()
    {
        // Without this flag, Update would let the piece play on in silence once the fade reached
        // 0.
        stopping = true;
        BeginFade(volume, 0);
    }

    public void Pause()
    {
        audioSource?.Pause();
        paused = true;
    }

    public void UnPause()
    {
        audioSource?.Resume();
        paused = false;
        // Update leaves this alone without focus, and music resumed behind another window would be swept away.
        playing = audioSource is { IsPlaying: true };
    }

    public void Resume() => UnPause();

    /// <summary>
    /// Going up takes the fade-in time and going down the fade-out time, measured against the
    /// current target and not the volume reached so far.
    /// </summary>
    public void SetVolume(float volume) => SetVolume(volume, volume > targetVolume ? fadeInSeconds : fadeOutSeconds);

    public void SetVolume(float volume, float fadeSeconds) => SetVolume(volume, fadeSeconds, this.volume);

    public void SetVolume(float volume, float fadeSeconds, float startVolume)
    {
        BeginFade(startVolume, Math.Clamp(volume, 0, 1));
        // A negative time selects the piece's own fade times, while 0 jumps to the target at the
        // next update.
        tempFadeSeconds = fadeSeconds < 0 ? null : fadeSeconds;
    }

    public void SetPitch(float pitch) => audioSource?.Pitch = pitch;

    public void Set3DMinDistance(float min) => audioSource?.MinDistance = min;

    public void Set3DMaxDistance(float max) => audioSource?.MaxDistance = max;

    public void Set3DDistances(float min, float max)
    {
        Set3DMinDistance(min);
        Set3DMaxDistance(max);
    }

    public void Update()
    {
        // The source can be destroyed along with its node. Clearing both flags lets the manager
        // drop this piece in the same sweep.
        if (!audioSource)
        {
            playing = paused = false;
            return;
        }

        activated = true;
        AdvanceFade();
        audioSource.Volume = volume * GlobalVolume;
        // The exact comparison works because AdvanceFade assigns the target itself at the end of a
        // fade.
        if (volume == 0 && stopping)
        {
            audioSource.Stop();
            stopping = playing = paused = false;
        }
        // Without focus the last known state is kept, so that the sweep does not take a silenced
        // source for a finished one.
        if (Runtime.Current.HasFocus)
            playing = audioSource.IsPlaying;
    }

    /// <summary>
    /// Starts silent so that a fade-in has nothing to cut off. Only a piece attached to a node
    /// other than the manager's is heard from a position.
    /// </summary>
    private AudioSource CreateSource() =>
        sourceTransform.Add(
            new AudioSource
            {
                Clip = initClip,
                Loop = loop,
                Volume = 0,
                IsSpatial = sourceTransform != AudioManager.ManagerNode,
            }
        );

    private void BeginFade(float from, float to) => (onFadeStartVolume, targetVolume, fadeInterpolater) = (from, to, 0);

    private void AdvanceFade()
    {
        if (volume == targetVolume)
        {
            tempFadeSeconds = null;
            return;
        }

        fadeInterpolater += Time.RealDelta;
        var seconds = tempFadeSeconds ?? (volume > targetVolume ? fadeOutSeconds : fadeInSeconds);
        // Fading from 1 to 0 over 2 seconds, the volume is 0.75 after half a second. A fade time
        // of 0 takes the first branch, so nothing is divided by zero.
        volume =
            fadeInterpolater >= seconds
                ? targetVolume
                : float.Lerp(onFadeStartVolume, targetVolume, fadeInterpolater / seconds);
    }
}
