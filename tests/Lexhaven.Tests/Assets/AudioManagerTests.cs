namespace Lexhaven.Tests.Assets;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly AudioClip tune = Clip(seconds: 10);
    private readonly AudioClip click = Clip(seconds: 1);

    private List<Voice> Voices => engine.Audio.Voices;

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(AudioManager.OwnFade, 0.5f)]
    [InlineData(2, 0.75f)]
    public void New_music_fades_in_as_the_old_fades_out(float fadeOut, float oldVolumeHalfway)
    {
        var first = AudioManager.PlayMusic(tune, loop: true);
        engine.Wait(1.1);
        var second = AudioManager.PlayMusic(tune, currentMusicfadeOutSeconds: fadeOut);

        engine.Wait(0.5);
        Assert.Equal(oldVolumeHalfway, Voices[0].Volume, 0.02);
        Assert.Equal(0.5, Voices[1].Volume, 0.02);

        engine.Wait(1.6);
        Assert.Equal((true, 1), (Voices[0].IsStopped, Voices[1].Volume));
        Assert.Null(AudioManager.GetAudio(first));
        Assert.NotNull(AudioManager.GetAudio(second));
    }

    [Fact]
    public void A_sound_starts_at_its_full_volume_and_leaves_nothing_behind()
    {
        AudioManager.globalSoundsVolume = 0.5f;
        AudioManager.PlaySound(click, 0.6f);
        AudioManager.PlaySound(clip: null);
        Assert.Equal(0.3f, Assert.Single(Voices).Volume);

        engine.Wait(1.1);
        Assert.Empty(AudioManager.ManagerNode.Components.OfType<AudioSource>());
    }

    [Fact]
    public void Closed_music_waits_for_its_switch_and_for_nothing_else()
    {
        AudioManager.MusicClose = true;
        var id = AudioManager.PlayMusic(tune);
        AudioManager.ResumeAll();
        engine.Wait(20, 0.25);
        Assert.True(Voices[0].IsPaused);

        engine.Runtime.SetFocus(false);
        AudioManager.MusicClose = false;
        engine.Frames(2);
        Assert.Equal((false, false), (Voices[0].IsPaused, Voices[0].IsStopped));
        Assert.NotNull(AudioManager.GetMusicAudio(id));
    }

    [Fact]
    public void Closing_sounds_stops_them_and_refuses_more()
    {
        AudioManager.PlaySound(click, volume: 1, loop: true);
        engine.Wait(2);

        AudioManager.SoundClose = true;
        engine.Frame();

        Assert.Equal(-1, AudioManager.PlaySound(click));
        Assert.True(Assert.Single(Voices).IsStopped);
    }

    [Fact]
    public void Muted_music_plays_on()
    {
        AudioManager.PlayMusic(tune);
        AudioManager.globalMusicVolume = 0;
        engine.Wait(2);
        Assert.Equal(0, Voices[0].Volume);

        AudioManager.globalMusicVolume = 1;
        engine.Frame();
        Assert.Equal(1, Assert.Single(Voices).Volume);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(false, 0, true)]
    public void A_scene_load_keeps_only_persistent_or_brand_new_music(bool persist, int framesBefore, bool survives)
    {
        Scenes.Source = Node.Prototype;
        AudioManager.PlayMusic(tune, persist: persist);
        AudioManager.PlaySound(click);
        engine.Frames(framesBefore);

        Scenes.LoadNow("next");
        engine.Frame();

        Assert.Equal([!survives, true], Voices.Select(voice => voice.IsStopped));
    }

    [Fact]
    public void Duplicates_are_skipped_on_request()
    {
        AudioManager.ignoreDuplicateMusic = AudioManager.ignoreDuplicateSounds = true;

        Assert.Equal(AudioManager.PlayMusic(tune), AudioManager.PlayMusic(tune));
        Assert.Equal(AudioManager.PlaySound(click), AudioManager.PlaySound(click));
        Assert.Equal(2, Voices.Count);
    }

    private static AudioClip Clip(int seconds) => new(SoundCodec.Encode(new float[seconds * 100], 100));
}
