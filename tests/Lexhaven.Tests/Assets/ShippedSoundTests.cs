/*
 * Gathers the paths of the game's sounds from two sources, the constants of WordAudioConst and the
 * rows of the sound table, loads them through ResourcesManager and measures the samples. IsMusic
 * splits them, since effects must start promptly and die away while music must join its own
 * beginning. The constructor has to set the table location before a test reads Table.
 */
using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Tests.Assets;

/// <summary>The built sounds, loaded as the game loads them and measured.</summary>
public sealed class ShippedSoundTests : IDisposable
{
    private const string WordAudio = "WordSubmodule/Export/Audios/";

    private readonly TestEngine engine = new();

    public ShippedSoundTests()
    {
        Host.Current.Provide<INativeBridge>(new DesktopBridge());
        TableManager.Instance.InitLocation("ResCommon/Export/Configs");
    }

    private static List<TableSound> Table => TableManager.Instance.GetTable<TableSound>();

    /// <summary>
    /// Reflection picks up a new constant without a change here, but each public field of the class
    /// must be a static string, or the cast or the read fails.
    /// </summary>
    private static IEnumerable<string> WordClips =>
        typeof(WordAudioConst)
            .GetFields()
            .Select(constant => (string)constant.GetValue(null)!)
            .Select(name => WordAudio + (IsMusic(name) ? "BGM/" : "Sound/") + name);

    /// <summary>
    /// Union drops repeated paths, so a clip that both sources name is measured once.
    /// </summary>
    private static IEnumerable<string> AllPaths => WordClips.Union(Table.Select(row => row.Sound_Res));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_sound_that_the_game_asks_for_is_heard_and_none_is_harsh()
    {
        // Assert.All passes on an empty list, so the exact counts guard against a source that
        // yields nothing. They must be changed when a sound is added or removed.
        Assert.Equal((46, 13), (WordClips.Distinct().Count(), Table.Count));
        Assert.All(AllPaths, path => Assert.InRange(Listening.Decibels(Load(path).Samples.Max(Math.Abs)), -20, -5.9));
    }

    [Fact]
    public void Effects_begin_at_once_and_end_in_silence() =>
        Assert.All(
            AllPaths.Where(path => !IsMusic(path)).Select(Load),
            clip =>
            {
                // FindIndex gives -1 for a clip that stays below the threshold, so the lower bound
                // of 1 rejects silence as well as a jump on the first sample. The upper bound is a
                // thirtieth of a second.
                Assert.InRange(
                    Array.FindIndex(clip.Samples, sample => Math.Abs(sample) > 0.003),
                    1,
                    clip.SampleRate / 30
                );
                Assert.InRange(Listening.Rms(clip.Samples[^100..]), 0, 0.0002);
                Assert.InRange(clip.Length, 0.1, 3);
            }
        );

    [Fact]
    public void Music_loops_without_a_click_or_a_gap()
    {
        var loops = AllPaths.Where(IsMusic).Select(Load).ToList();
        Assert.Equal(3, loops.Count);
        foreach (var clip in loops)
        {
            var samples = clip.Samples;
            var ending = samples[^(clip.SampleRate / 10)..];
            // The last two samples and the first two are joined as the loop plays them. The bend
            // at the seam may be no sharper than the sharpest within the last tenth of a second,
            // so the limit follows the music itself.
            Assert.InRange(
                Listening.SharpestBend([.. samples[^2..], .. samples[..2]]),
                0,
                Listening.SharpestBend(ending)
            );
            // The ending is compared with the whole clip: far quieter would be heard as a gap,
            // much louder as a swell.
            Assert.InRange(Listening.Decibels(Listening.Rms(ending) / Listening.Rms(samples)), -20, 3);
        }
    }

    [Fact]
    public void The_letters_climb_a_scale_in_tune()
    {
        // The notes are F, G, A, C and D, then F, G and A an octave higher. Clip names count from
        // 1, hence index + 1.
        double[] hertz = [349.23, 392, 440, 523.25, 587.33, 698.46, 783.99, 880];
        foreach (var (index, frequency) in hertz.Index())
        {
            var clip = Load($"{WordAudio}Sound/letter_click_{index + 1}");
            Assert.InRange(Listening.CentsFrom(frequency, clip.Samples, clip.SampleRate), -5, 5);
        }
    }

    private static bool IsMusic(string path) => path.Contains("BGM");

    /// <summary>
    /// A missing clip throws with its path, so the failure names the sound instead of ending in a
    /// null reference.
    /// </summary>
    private static AudioClip Load(string path) =>
        ResourcesManager.Instance.LoadResource<AudioClip>(path) ?? throw new FileNotFoundException(path);
}
