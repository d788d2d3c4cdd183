/*
 * Plays the game's music and sounds by their number in the sound table. loadAudio turns a number
 * into a clip, and AudioManager plays it and holds the switches and volumes, so this class keeps
 * no settings of its own. Playing and stopping run inside Log.Guard.
 */
namespace Lexhaven.Game.UI;

/// <summary>The game's audio hook.</summary>
public sealed class DecoMusic : FurlaneMusicBase
{
    public override bool MusicClose
    {
        get => AudioManager.MusicClose;
        set => AudioManager.MusicClose = value;
    }

    public override bool SoundClose
    {
        get => AudioManager.SoundClose;
        set => AudioManager.SoundClose = value;
    }

    /// <summary>A volume of about 0 stands for the global sound volume.</summary>
    public static float OrGlobalVolume(float volume) =>
        Math.Abs(volume) < 0.001f ? AudioManager.globalSoundsVolume : volume;

    public override void PlayMusic(
        int audioIndex,
        float volume = 1,
        bool loop = true,
        bool persist = true,
        float fadeInSeconds = 1.5f,
        float fadeOutSeconds = 1.5f,
        float currentMusicfadeOutSeconds = 1.5f
    ) =>
        Log.Guard(
            "play music exception",
            () =>
            {
                // The pool is asked first, and the clip is loaded only if it is absent or null
                // there. A number that yields no clip ends the call without changing the music.
                if ((m_MusicPool.GetValueOrDefault(audioIndex) ?? loadAudio(audioIndex)) is not { } clip)
                    return;

                m_MusicPool[audioIndex] = clip;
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

    /// <summary>
    /// The default volume of 0 is below the 0.001 limit of OrGlobalVolume, so a call without a
    /// volume plays at the global one, while 0.5 is passed on as 0.5.
    /// </summary>
    public override void PlaySound(int audioIndex, float volume = 0) =>
        Log.Guard(
            "play sound exception",
            () =>
            {
                if (loadAudio(audioIndex) is { } clip)
                    AudioManager.PlaySound(clip, OrGlobalVolume(volume));
            }
        );

    /// <summary>
    /// Writes full volume or none, so a volume in between is lost; MusicClose is a separate switch
    /// and stays as it was.
    /// </summary>
    public override void SetMusicEnable(bool isEnable) => AudioManager.globalMusicVolume = isEnable ? 1 : 0;

    public override void SetSoundEnable(bool isEnable) => AudioManager.globalSoundsVolume = isEnable ? 1 : 0;

    public override void StopAllMusic() => Log.Guard("stop sound exception", () => AudioManager.StopAllMusic());

    public override void StopAllSound(bool isEnable) => Log.Guard("stop sound exception", AudioManager.StopAllSounds);

    /// <summary>
    /// Null when the table has no such row, which both play methods accept.
    /// </summary>
    public override AudioClip? loadAudio(int audioIndex) =>
        TableManager.Instance.GetTableByID<TableSound>(audioIndex) is { } row
            ? ResourcesManager.Instance.LoadResource<AudioClip>(row.Sound_Res, false, true)
            : null;
}
