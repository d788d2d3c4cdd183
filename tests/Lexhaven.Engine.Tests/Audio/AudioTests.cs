/*
 * Checks sound from encoded clip to mixed output, and the life of a source in a running engine.
 * Most signals are a 400 Hz sine of amplitude 0.5, made by Wave, sampled by Tone and encoded by
 * Clip, so expected output can be computed instead of recorded. Mix runs voices through a new
 * Mixer at twice the clip's rate, which makes resampling part of those tests.
 */
namespace Lexhaven.Engine.Tests;

public class AudioTests
{
    private const int ClipRate = 24000;
    private const int DeviceRate = 48000;

    [Fact]
    public void Packing_loses_only_the_rounding()
    {
        var random = new Random(1);
        // Tone, silence, full-scale jumps and noise follow one another, so the codec meets both
        // smooth and abrupt input. The fixed seed repeats the same noise in each run.
        float[] samples =
        [
            .. Tone(1000),
            .. new float[300],
            1,
            -1,
            1,
            .. Tone(500).Select(_ => random.NextSingle() - 0.5f),
        ];

        var clip = new AudioClip(SoundCodec.Encode(samples, ClipRate));

        Assert.Equal(samples, clip.Samples, (expected, actual) => Math.Abs(expected - actual) < 0.00013f);
        Assert.Throws<InvalidDataException>(() => new AudioClip(new byte[40]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    public void A_loop_is_resampled_without_a_seam(float pitch)
    {
        // 240 samples at 24000 Hz are 10 ms, four whole periods, so the clip's end meets its
        // start. The 2000 output samples last about 42 ms and cross that join several times.
        var output = Mix(new Voice(Clip(240)) { Loop = true, Pitch = pitch });

        var expected = Enumerable.Range(0, output.Length).Select(i => Wave(i * pitch / DeviceRate));
        Assert.Equal(expected, output, (a, b) => Math.Abs(a - b) < 0.001f);
    }

    [Fact]
    public void Many_loud_voices_do_not_clip()
    {
        // Six voices in step would add up to a peak of 3, so the mixer has to hold them below 1
        // and still stay loud.
        var output = Mix([.. Enumerable.Range(0, 6).Select(_ => new Voice(Clip(2400)))]);

        Assert.InRange(output.Max(Math.Abs), 0.9f, 1);
    }

    [Fact]
    public void A_stopped_voice_fades_instead_of_clicking()
    {
        var mixer = new Mixer(DeviceRate);
        var voice = new Voice(Clip(2400));
        var output = new float[2000];
        // A period is 48000 / 400 = 120 samples, so a quarter is 30: the voice stops at its peak
        // of 0.5, where a hard cut would jump most.
        var crest = DeviceRate / 400 / 4;

        mixer.Start(voice);
        mixer.Fill(output.AsSpan(..crest));
        voice.IsStopped = true;
        mixer.Fill(output.AsSpan(crest..));

        // The sine itself moves at most about 0.026 between samples, so 0.03 leaves room for the
        // wave but not for a click.
        Assert.InRange(output.Zip(output[1..], (a, b) => Math.Abs(a - b)).Max(), 0.01f, 0.03f);
        Assert.All(output[1000..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_source_ends_with_its_clip_and_waits_while_the_game_is_paused()
    {
        using var engine = new TestEngine();
        // The clip lasts one second.
        var source = new Node("speaker").Add(new AudioSource { Clip = Clip(ClipRate) });
        source.Play();
        var voice = Assert.Single(engine.Audio.Voices);

        engine.Runtime.SetPaused(true);
        Assert.True(voice.IsPaused);
        engine.Wait(2);
        engine.Runtime.SetPaused(false);
        // Only 0.9 of the clip's second has been played if the two paused seconds did not count;
        // the 0.2 below then passes its end.
        engine.Wait(0.9);
        Assert.True(source.IsPlaying);
        Assert.False(voice.IsPaused);

        engine.Wait(0.2);
        Assert.False(source.IsPlaying);
    }

    private static float Wave(double seconds) => 0.5f * (float)Math.Sin(Math.Tau * 400 * seconds);

    private static float[] Tone(int length) => [.. Enumerable.Range(0, length).Select(i => Wave((double)i / ClipRate))];

    private static AudioClip Clip(int length) => new(SoundCodec.Encode(Tone(length), ClipRate));

    private static float[] Mix(params Voice[] voices)
    {
        var mixer = new Mixer(DeviceRate);
        Array.ForEach(voices, mixer.Start);
        var output = new float[2000];
        mixer.Fill(output);
        return output;
    }
}
