/*
 * Plays named clips from a folder, each on an audio source of one shared node that is kept across
 * scenes. Open sets the folder, Load keeps the clip, and Play puts it on an idle voice or a new
 * one. Two kinds of id are in use: Load returns a place in clips, while Play returns, and Stop
 * takes, a place in voices.
 */
using Lexhaven.Engine;
using Lexhaven.Game.Core;

namespace Lexhaven.LocalServices.Phone;

/// <summary>The phone's sound pool, played through the engine's own audio.</summary>
public sealed class SoundPool : ISoundPool
{
    private const int Missing = -1;

    private readonly List<AudioClip> clips = [];
    private readonly List<AudioSource> voices = [];
    private string folder = "";
    private Node? node;

    public void Open(string folder) => this.folder = folder;

    public int Load(string name)
    {
        var path = Path.Join(folder, name);
        if (Game.Assets.ResourcesManager.Instance.LoadResource<AudioClip>(path) is not { } clip)
            return Missing;
        if (!clips.Contains(clip))
            clips.Add(clip);
        return clips.IndexOf(clip);
    }

    public int Play(string name, bool loop) => Load(name) is not Missing and var id ? Start(clips[id], loop) : Missing;

    /// <summary>
    /// An id out of range, such as the -1 of a Play that found no clip, picks no voice and does
    /// nothing.
    /// </summary>
    public void Stop(int id) => voices.ElementAtOrDefault(id)?.Stop();

    public void SetPaused(bool paused) => voices.ForEach(paused ? voice => voice.Pause() : voice => voice.Resume());

    /// <summary>Plays the first sound loaded.</summary>
    public void Test()
    {
        if (clips is [var first, ..])
            Start(first, loop: false);
    }

    public void Release()
    {
        // The voices live on the node, so both lists are emptied along with it, and ids start at 0
        // again.
        node.OrNull()?.DestroyNow();
        voices.Clear();
        clips.Clear();
    }

    private int Start(AudioClip clip, bool loop)
    {
        var voice = voices.Find(voice => !voice.IsPlaying) ?? AddVoice();
        (voice.Clip, voice.Loop) = (clip, loop);
        voice.Play();
        return voices.IndexOf(voice);
    }

    private AudioSource AddVoice()
    {
        node = node.OrNull() ?? new Node(nameof(SoundPool));
        node.KeepAcrossScenes();
        voices.Add(node.Add<AudioSource>());
        return voices[^1];
    }
}
