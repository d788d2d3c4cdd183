/*
 * Turns score text into a Score in a single pass, so a line acts on the state left by the lines
 * above it. Read counts lines and drops comments, and ReadLine takes settings, phrases and 'play'
 * lines; other words are steps for the current part. ReadStep moves that part along in beats while
 * Strike adds notes to the shared list and Hold lengthens the latest ones. Faults are thrown as a
 * ContentException at the current line.
 */
using System.Globalization;

namespace Lexhaven.Content;

/// <summary>Reads the score notation, line by line.</summary>
public sealed class ScoreParser
{
    private const double Accent = 1.35;
    private const double Soft = 0.6;
    /// <summary>
    /// Beats are summed in floating point, so steps such as 0.333 may land a hair off a bar line or
    /// the loop's end.
    /// </summary>
    private const double Tolerance = 1e-6;

    private readonly string file;
    private readonly Score score = new();
    private readonly Dictionary<string, string[]> phrases = [];
    private double beatsPerBar = 4;
    private Part? part;
    private int line;

    private ScoreParser(string file) => this.file = file;

    public static Score Parse(string text, string file) => new ScoreParser(file).Read(text);

    private Score Read(string text)
    {
        foreach (var content in text.TrimEnd().Split('\n'))
        {
            line++;
            var words = content.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            // Only a word that begins with '#' starts a comment, so the sharp in "C#5" survives. A
            // blank line becomes an empty array, which passes as no steps even before a 'play'
            // line.
            ReadLine([.. words.TakeWhile(word => word[0] != '#')]);
        }
        // Synthesiser takes the maximum over the notes, which would throw on an empty list.
        return score.Notes.Count > 0 ? score : throw Fault("the score has no notes");
    }

    private void ReadLine(string[] words)
    {
        // A setting matches only with exactly one value; with none or two it falls to the default
        // case and is read as steps.
        switch (words)
        {
            case ["tempo", var value]:
                score.Tempo = Number(value, 20, 400);
                break;
            case ["bar", var value]:
                beatsPerBar = Number(value, 1, 16);
                break;
            case ["loop", var value]:
                // Strike checks against this value as it goes, so the line must come before the
                // notes it is to limit.
                score.LoopBeats = Number(value, 0.1, 1000);
                break;
            case ["room", var value]:
                score.Room = Number(value, 0, 1);
                break;
            case ["peak", var value]:
                score.Peak = Number(value, -60, -1);
                break;
            case ["phrase", var name, .. var steps]:
                // Steps are expanded before the name is added, so a phrase can use only phrases
                // above it and can't contain itself. That is why Expand needs no recursion.
                if (!phrases.TryAdd(name, Expand(steps)))
                    throw Fault($"the phrase '{name}' is already defined");
                break;
            case ["play", var instrument, .. var options]:
                part = ReadPart(instrument, options);
                break;
            default:
                foreach (var step in Expand(words))
                    ReadStep(step, part ?? throw Fault($"'{step}' is no setting, and no 'play' line comes before it"));
                break;
        }
    }

    private Part ReadPart(string name, string[] options)
    {
        var result = new Part(Instruments.Find(name) ?? throw Fault($"unknown instrument '{name}'"));
        // An odd word left at the end forms a chunk of one, which matches no option and is
        // reported as unknown.
        foreach (var option in options.Chunk(2))
        {
            _ = option switch
            {
                ["at", var value] => result.Beat = Number(value, 0, 1000),
                ["step", var value] => result.Step = Number(value, 0.001, 64),
                ["gain", var value] => result.Gain = Number(value, 0.001, 4),
                ["ring", var value] => result.Ring = Number(value, 0, 64),
                ["strum", var value] => result.Strum = Number(value, 0, 4),
                _ => throw Fault($"unknown option '{string.Join(' ', option)}'"),
            };
        }
        return result;
    }

    private string[] Expand(string[] steps) =>
        [
            .. steps.SelectMany(step =>
                step is ['$', .. var name]
                    ? phrases.GetValueOrDefault(name) ?? throw Fault($"unknown phrase '{name}'")
                    : [step]
            ),
        ];

    private void ReadStep(string step, Part part)
    {
        switch (step)
        {
            case "|":
                // The remainder is taken to the nearest multiple, so a beat just under or just
                // over the bar both give nearly 0; in a bar of 4, beat 5 gives 1 and beat 6 gives
                // -2. A bar line takes no time, hence the return before the beat advances.
                if (Math.Abs(Math.IEEERemainder(part.Beat, beatsPerBar)) > Tolerance)
                    throw Fault(FormattableString.Invariant($"the bar line falls on beat {part.Beat:0.###}"));
                return;
            case "-":
                Hold(part);
                break;
            case ".":
                part.Sounding = 0;
                break;
            default:
                Strike(step, part);
                break;
        }
        part.Beat += part.Step;
    }

    private void Hold(Part part)
    {
        if (part.Sounding == 0)
            throw Fault("'-' has no note to hold");
        var notes = score.Notes;
        // The part's last chord is at the end of the shared list, since a new 'play' line starts a
        // part with nothing sounding. With 10 notes and a chord of 3, notes 7 to 9 grow by a step.
        for (var i = notes.Count - part.Sounding; i < notes.Count; i++)
            notes[i] = notes[i] with { Length = notes[i].Length + part.Step };
    }

    private void Strike(string step, Part part)
    {
        if (score.LoopBeats > 0 && part.Beat > score.LoopBeats - Tolerance)
            throw Fault($"'{step}' starts after the end of the loop");
        // Only the last mark counts, and it covers the whole chord: at gain 0.5, "F4+A4!" strikes
        // both notes at 0.675.
        var gain = part.Gain * (step.EndsWith('!') ? Accent : 1) * (step.EndsWith('?') ? Soft : 1);
        var chord = step.TrimEnd('!', '?').Split('+');
        foreach (var (index, name) in chord.Index())
        {
            // Without a '>' the first and last pieces are the same string, so both pitches are
            // equal and Stroke plays no glide.
            var glide = name.Split('>', 2);
            var start = part.Beat + index * part.Strum;
            score.Notes.Add(new(part.Instrument, start, part.Step + part.Ring, Tone(glide[0]), Tone(glide[^1]), gain));
        }
        part.Sounding = chord.Length;
    }

    private int Tone(string name)
    {
        var pitch = Pitch.Parse(name) ?? throw Fault($"'{name}' is not a note");
        return Pitch.IsInKey(pitch) ? pitch : throw Fault($"{name} is outside {Pitch.Key}");
    }

    /// <summary>
    /// The limits are inclusive, and NaN fails both comparisons. The invariant culture keeps the
    /// decimal point the same on every machine.
    /// </summary>
    private double Number(string text, double min, double max) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Fault(FormattableString.Invariant($"'{text}' is not a number from {min} to {max}"));

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in '??' and '?:'
    /// expressions.
    /// </summary>
    private ContentException Fault(string problem) => new SourcePosition(file, line).Error(problem);

    /// <summary>One instrument's line through the piece, and how far it has come.</summary>
    private sealed class Part(Instrument instrument)
    {
        public Instrument Instrument { get; } = instrument;
        public double Beat { get; set; }
        public double Step { get; set; } = 0.5;
        public double Gain { get; set; } = 1;
        public double Ring { get; set; }
        public double Strum { get; set; }
        /// <summary>
        /// How many notes a '-' may still lengthen: the size of the last chord, or 0 at the start
        /// and after a rest.
        /// </summary>
        public int Sounding { get; set; }
    }
}
