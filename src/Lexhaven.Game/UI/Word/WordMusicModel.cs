/*
 * Loads clips by file name and hands them to AudioManager: music from the "BGM/" folder, sounds
 * from "Sound/". Both play methods do their work inside Log.Guard. The on and off switches and the
 * stop-all calls are passed on to a DecoMusic held here.
 */
namespace Lexhaven.Game.UI;

/// <summary>Plays the word game's music and sounds, which go by file name: see <see cref="WordAudioConst"/>.</summary>
public sealed class WordMusicModel : BaseManager<WordMusicModel>
{
    private const string Folder = "WordSubmodule/Export/Audios/";
    private const int NoSound = -1;

    private readonly DecoMusic switches = new();

    public bool MusicClose
    {
        get => switches.MusicClose;
        set => switches.MusicClose = value;
    }

    public bool SoundClose
    {
        get => switches.SoundClose;
        set => switches.SoundClose = value;
    }

    public void PlayWordMusic(
        string musicName,
        float volume = 1,
        bool loop = true,
        bool persist = true,
        float fadeInSeconds = 1.5f,
        float fadeOutSeconds = 1.5f,
        float currentMusicfadeOutSeconds = 1.5f
    ) =>
        Log.Guard(
            "play word music exception",
            () =>
            {
                // A clip that is not found means no call to AudioManager, so music already playing
                // is left alone.
                if (Load("BGM/" + musicName) is { } clip)
                    AudioManager.PlayMusic(
                        clip,
                        volume,
                        loop,
                        persist,
                        fadeInSeconds,
                        fadeOutSeconds,
                        currentMusicfadeOutSeconds,
                        null
                    );
            }
        );

    /// <summary>Gives the id of the playing sound, or -1. A volume of 0 stands for the global one.</summary>
    public int PlayWordSound(string audioName, float volume = 0)
    {
        // Set beforehand, so that -1 comes back if the guarded work ends before it assigns an id.
        var id = NoSound;
        Log.Guard(
            "play word sound exception",
            () =>
                id = Load("Sound/" + audioName) is { } clip
                    ? AudioManager.PlaySound(clip, DecoMusic.OrGlobalVolume(volume))
                    : NoSound
        );
        return id;
    }

    /// <summary>
    /// Takes the id that PlayWordSound returned, so a caller that means to stop a sound early has
    /// to keep it.
    /// </summary>
    public void StopWordSound(int soundId) => AudioManager.StopSoundById(soundId);

    public void SetMusicEnable(bool isEnable) => switches.SetMusicEnable(isEnable);

    public void SetSoundEnable(bool isEnable) => switches.SetSoundEnable(isEnable);

    public void StopAllMusic() => switches.StopAllMusic();

    public void StopAllSound(bool isEnable) => switches.StopAllSound(isEnable);

    private static AudioClip? Load(string name) =>
        ResourcesManager.Instance.LoadResource<AudioClip>(Folder + name, false, true);
}
