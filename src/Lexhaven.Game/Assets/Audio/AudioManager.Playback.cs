/*
 * Starts, stops and pauses the pieces in the manager's two lists. The play methods may hand back a
 * piece that already has the same clip; otherwise they create an Audio, which starts itself on
 * construction, and add it to its list. Stopping only begins a fade, and the manager's update
 * removes the piece once it is over. Switched-off music is still created but paused, whereas a
 * switched-off sound is not created at all.
 */
namespace Lexhaven.Game.Assets;

// Starting, stopping and pausing.
public sealed partial class AudioManager
{
    /// <summary>In place of a fade time: each piece fades out over the time that it was started with.</summary>
    public const float OwnFade = -1;

    /// <summary>In place of an id: nothing was played.</summary>
    public const int NoAudio = -1;

    /// <summary>Fades out whatever music plays, and fades this in.</summary>
    /// <returns>The id of the new music.</returns>
    public static int PlayMusic(
        AudioClip? clip,
        float volume = 1,
        bool loop = false,
        bool persist = false,
        float fadeInSeconds = 1,
        float fadeOutSeconds = 1,
        float currentMusicfadeOutSeconds = OwnFade,
        Node? sourceTransform = null
    )
    {
        // A missing clip is logged but does not end the call.
        ReportIfMissing(clip);
        // Returns before the other music is stopped, so the piece goes on undisturbed, and the
        // volume, loop and fade arguments of this call are not applied.
        if (ignoreDuplicateMusic && GetMusicAudio(clip) is { } duplicate)
            return duplicate.audioID;

        // Has to run before the new piece joins the list, or it would be faded out with the rest.
        StopAllMusic(currentMusicfadeOutSeconds);
        Audio music = new(
            Audio.AudioType.Music,
            clip,
            loop,
            persist,
            volume,
            fadeInSeconds,
            fadeOutSeconds,
            sourceTransform
        );
        Music.Add(music);
        // Pausing keeps the piece in the list with a usable id, ready for ResumeAllMusic when the
        // switch is turned back.
        if (MusicClose)
            music.Pause();
        return music.audioID;
    }

    /// <returns>The id of the sound, or <see cref="NoAudio"/> while sounds are switched off.</returns>
    public static int PlaySound(
        AudioClip? clip,
        float volume = 1,
        bool loop = false,
        Node? sourceTransform = null,
        float pitch = 1
    )
    {
        ReportIfMissing(clip);
        if (SoundClose)
            return NoAudio;
        if (ignoreDuplicateSounds && GetSoundAudio(clip) is { } duplicate)
            return duplicate.audioID;

        // With both fade times at 0, a sound is at full volume at once and a stop takes effect at
        // the next update.
        Audio sound = new(Audio.AudioType.Sound, clip, loop, persist: false, volume, 0, 0, sourceTransform);
        sound.SetPitch(pitch);
        Sounds.Add(sound);
        return sound.audioID;
    }

    public static int PlaySound(AudioClip? clip, bool loop, float pitch = 1) => PlaySound(clip, 1, loop, null, pitch);

    public static int PlaySound(string soundName) => PlaySound(BuiltIn.Load<AudioClip>(soundName));

    public static void StopAllMusic(float fadeOutSeconds = OwnFade)
    {
        foreach (var music in Music)
        {
            // Only a positive time replaces the piece's own: 3 fades everything over three
            // seconds, while 0 and OwnFade leave each fade-out time as it was.
            if (fadeOutSeconds > 0)
                music.fadeOutSeconds = fadeOutSeconds;
            music.Stop();
        }
    }

    public static void StopAllSounds() => Sounds.ForEach(sound => sound.Stop());

    /// <summary>
    /// NoAudio, or the id of a sound already dropped, finds nothing and does nothing.
    /// </summary>
    public static void StopSoundById(int soundId) => GetSoundAudio(soundId)?.Stop();

    public static void StopAll(float fadeOutSeconds = OwnFade)
    {
        StopAllMusic(fadeOutSeconds);
        StopAllSounds();
    }

    public static void PauseAllMusic() => Music.ForEach(music => music.Pause());

    public static void PauseAllSounds() => Sounds.ForEach(sound => sound.Pause());

    public static void PauseAll()
    {
        PauseAllMusic();
        PauseAllSounds();
    }

    public static void ResumeAllMusic()
    {
        // Keeps ResumeAll from breaking through the music switch. Sounds need no such check, since
        // their switch stops them instead of pausing them.
        if (!MusicClose)
            Music.ForEach(music => music.Resume());
    }

    public static void ResumeAllSounds() => Sounds.ForEach(sound => sound.Resume());

    public static void ResumeAll()
    {
        ResumeAllMusic();
        ResumeAllSounds();
    }

    private static void ReportIfMissing(AudioClip? clip)
    {
        if (clip == null)
            DebugUtil.LogError("AudioManager was given no clip to play.");
    }
}
