/*
 * Checks the score language from text to sound: faults are reported with file and line, steps are
 * turned into timed notes, and rendered notes have the right pitch. The first two tests stop at
 * ScoreParser, while the last passes its result on to Synthesiser and measures the samples.
 */
using Lexhaven.Content;

namespace Lexhaven.Tests.Assets;

public class ScoreTests
{
    [Theory]
    [InlineData("play kazoo", 1, "unknown instrument")]
    [InlineData("tempo fast", 1, "not a number")]
    [InlineData("room 0.2\nF4 A4", 2, "no 'play' line")]
    [InlineData("play bell loud 3", 1, "unknown option")]
    [InlineData("play bell\n\n  F4 H4", 3, "not a note")]
    [InlineData("# a comment\nplay bell\n  F#4", 3, "outside F major")]
    [InlineData("play bell step 1\n  F4 G4 A4 |", 2, "falls on beat 3")]
    [InlineData("play bell\n  F4 . -", 2, "no note to hold")]
    [InlineData("play bell\n  $tune", 2, "unknown phrase")]
    [InlineData("loop 1\nplay bell\n  F4 G4 A4", 3, "after the end of the loop")]
    [InlineData("play bell\n  . .", 2, "no notes")]
    public void A_faulty_score_names_its_file_and_line(string text, int line, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => ScoreParser.Parse(text, "tune.score"));

        Assert.Equal(new SourcePosition("tune.score", line), fault.Position);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void Steps_become_notes()
    {
        // A step lasts half a beat here. The chord starts at 1 and is held for a second step,
        // giving length 1, and strum delays its A4 to 1.25 without shortening it. After the rest
        // at 2, the slide from 70 to 72 starts at 2.5, and its question mark lowers the gain from
        // 2 to 1.2.
        var score = ScoreParser.Parse("phrase up F4+A4 - .\nplay harp at 1 strum 0.25 gain 2\n $up Bb4>C5?", "");

        (double, double, int, int, double)[] expected =
        [
            (1, 1, 65, 65, 2),
            (1.25, 1, 69, 69, 2),
            (2.5, 0.5, 70, 72, 1.2),
        ];
        Assert.Equal(expected, score.Notes.Select(n => (n.Start, n.Length, n.Pitch, n.EndPitch, n.Gain)));
    }

    [Fact]
    public void Every_pitched_instrument_is_in_tune()
    {
        string[] band = ["kalimba", "piano", "bell", "harp", "marimba", "bass", "pad", "coin", "drop"];
        Assert.All(
            band,
            instrument =>
            {
                // A4 is 440 Hz, and 3 cents there is about 0.8 Hz. The band is listed by hand, so
                // a new pitched instrument is tested only once it is added.
                var samples = Synthesiser.Render(ScoreParser.Parse($"room 0\nplay {instrument} step 1\nA4", ""));
                Assert.InRange(Listening.CentsFrom(440, samples, Synthesiser.SampleRate), -3, 3);
            }
        );
    }
}
