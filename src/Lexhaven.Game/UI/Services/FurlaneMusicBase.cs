/*
 * Sets out how the game asks for music and sounds, and leaves the playing to a derived class in
 * FurlaneCommon's m_Music slot. On the base itself, requests to play, stop, enable or load end in
 * Refuse, which logs an error instead of throwing. The two close switches are quieter: they read
 * false and ignore what is written.
 */
namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>The audio hook: music and sounds by their id in the sound table.</summary>
public class FurlaneMusicBase
{
    /// <summary>
    /// Nothing here fills the pool. A derived class that does must expect
    /// FurlaneCommon.CleanResources to empty it.
    /// </summary>
    protected readonly Dictionary<int, AudioClip> m_MusicPool = [];

    public virtual bool MusicClose
    {
        get => false;
        set { }
    }

    public virtual bool SoundClose
    {
        get => false;
        set { }
    }

    public virtual void ClearMusicPool() => m_MusicPool.Clear();

    public virtual void PlayMusic(
        int audioIndex,
        float volume = 1,
        bool loop = true,
        bool persist = true,
        float fadeInSeconds = 1.5f,
        float fadeOutSeconds = 1.5f,
        float currentMusicfadeOutSeconds = 1.5f
    ) => Refuse();

    /// <param name="volume">0 stands for the global sound volume.</param>
    public virtual void PlaySound(int audioIndex, float volume = 0) => Refuse();

    public virtual void PlayMusic(string audioIndex) => Refuse();

    public virtual void PlaySound(string audioIndex) => Refuse();

    public virtual void SetMusicEnable(bool isEnable) => Refuse();

    public virtual void SetSoundEnable(bool isEnable) => Refuse();

    public virtual void StopAllMusic() => Refuse();

    public virtual void StopAllSound(bool isEnable) => Refuse();

    /// <summary>
    /// Null follows the logged error, so callers have to cope with having no clip.
    /// </summary>
    public virtual AudioClip? loadAudio(int audioIndex)
    {
        Refuse();
        return null;
    }

    private static void Refuse() =>
        Log.Error(
            "Dont use these Base Classes in the final FurlaneProj, GoTo FurlaneCommon.SetInstances to set the Derived Classes"
        );
}
