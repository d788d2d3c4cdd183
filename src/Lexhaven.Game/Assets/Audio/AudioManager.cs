/*
 * Keeps the single manager component that holds the lists of music and sounds along with the
 * switches and volumes. The static members reach all of it through instance, which finds or
 * creates the component on first use and keeps it across scenes. Each frame the manager updates
 * every piece and then drops those that are over. A scene load drops the sounds and the music not
 * meant to outlast it.
 */
namespace Lexhaven.Game.Assets;

/// <summary>Plays all music and sound, under the player's switches and the global volumes.</summary>
public sealed partial class AudioManager : Component
{
    private static readonly PerRun<AudioManager?> current = new();

    private readonly List<Audio> musicAudio = [];
    private readonly List<Audio> soundsAudio = [];
    private float vol = 1;
    private float musicVol = 1;
    private float soundsVol = 1;
    private bool musicClose;
    private bool soundClose;
    private bool skipsDuplicateMusic;
    private bool skipsDuplicateSounds;
    /// <summary>
    /// Counts down from -100, then -101, which keeps these ids apart from NoAudio and from the
    /// audio ids that count up from 0.
    /// </summary>
    private int nativeAudioInitID = -100;

    /// <summary>
    /// A destroyed manager counts as none, so the next access looks for another or creates one.
    /// </summary>
    public static AudioManager instance => current.Value.OrNull() ?? Create();

    public static Node ManagerNode => instance.Node;

    /// <summary>
    /// Returned by reference so that callers can assign to it: setting globalMusicVolume to 0.5
    /// writes the field, and each piece picks it up at its next update.
    /// </summary>
    public static ref float globalVolume => ref instance.vol;
    public static ref float globalMusicVolume => ref instance.musicVol;
    public static ref float globalSoundsVolume => ref instance.soundsVol;
    public static ref bool ignoreDuplicateMusic => ref instance.skipsDuplicateMusic;
    public static ref bool ignoreDuplicateSounds => ref instance.skipsDuplicateSounds;

    /// <summary>While set, all music is paused.</summary>
    public static bool MusicClose
    {
        get => instance.musicClose;
        set
        {
            // Has to be stored before the branch, because ResumeAllMusic reads the switch and
            // would do nothing if it were still set.
            instance.musicClose = value;
            if (value)
                PauseAllMusic();
            else
                ResumeAllMusic();
        }
    }

    /// <summary>While set, no sound starts.</summary>
    public static bool SoundClose
    {
        get => instance.soundClose;
        set
        {
            // Turning the switch back on restarts nothing, since the sounds were stopped and not
            // paused.
            instance.soundClose = value;
            if (value)
                StopAllSounds();
        }
    }

    private static List<Audio> Music => instance.musicAudio;
    private static List<Audio> Sounds => instance.soundsAudio;

    public static void Init() => ManagerNode.KeepAcrossScenes();

    public static int GetNativeAudioId() => instance.nativeAudioInitID--;

    public static Audio? GetAudio(int id) => GetMusicAudio(id) ?? GetSoundAudio(id);

    /// <summary>
    /// If a clip is in both lists, the music is returned.
    /// </summary>
    public static Audio? GetAudio(AudioClip? clip) => GetMusicAudio(clip) ?? GetSoundAudio(clip);

    public static Audio? GetMusicAudio(int id) => Music.Find(audio => audio.audioID == id);

    public static Audio? GetMusicAudio(AudioClip? clip) => Music.Find(audio => audio.clip == clip);

    public static Audio? GetSoundAudio(int id) => Sounds.Find(audio => audio.audioID == id);

    public static Audio? GetSoundAudio(AudioClip? clip) => Sounds.Find(audio => audio.clip == clip);

    protected override void OnEnable() => Scenes.Loaded += DropSceneAudio;

    protected override void OnDisable() => Scenes.Loaded -= DropSceneAudio;

    protected override void OnUpdate()
    {
        Sweep(musicAudio);
        Sweep(soundsAudio);
    }

    private static AudioManager Create()
    {
        var manager = Scenes.FindAll<AudioManager>().FirstOrDefault() ?? new Node("AudioManager").Add<AudioManager>();
        // Has to be set before Init, which goes through instance and would otherwise end up in
        // Create again without end.
        current.Value = manager;
        Init();
        return manager;
    }

    /// <summary>
    /// Updates first, so that a piece whose fade ends in this frame is dropped in this frame.
    /// Paused pieces are kept although they are not playing.
    /// </summary>
    private static void Sweep(List<Audio> pool)
    {
        foreach (var audio in pool)
            audio.Update();
        Drop(pool, static audio => !audio.playing && !audio.paused);
    }

    /// <summary>
    /// Destroys the sources before removing the entries, since the list holds the way to them. The
    /// condition is evaluated twice for each piece and has to give the same answer both times.
    /// </summary>
    private static void Drop(List<Audio> pool, Predicate<Audio> isOver)
    {
        foreach (var audio in pool)
        {
            if (isOver(audio))
                audio.audioSource.OrNull()?.Destroy();
        }
        pool.RemoveAll(isOver);
    }

    private void DropSceneAudio()
    {
        // Music survives if it is persistent or has not been through an update yet; sounds all go.
        Drop(musicAudio, static audio => !audio.persist && audio.activated);
        Drop(soundsAudio, static _ => true);
    }
}
