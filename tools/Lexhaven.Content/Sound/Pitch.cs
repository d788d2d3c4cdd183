namespace Lexhaven.Content;

/// <summary>Note names, equal temperament at A = 440 Hz, and the game's one key.</summary>
public static class Pitch
{
    // Any effect may sound over any bar of the music, so everything is written in the same key.
    public const string Key = "F major";

    private const string Letters = "C D EF G A B";
    private static readonly int[] Scale = [5, 7, 9, 10, 0, 2, 4];

    public static double Frequency(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);

    public static bool IsInKey(int pitch) => Scale.Contains(pitch % 12);

    /// <summary>Reads a name such as "F4", "Bb3" or "C#5"; null when it is none.</summary>
    public static int? Parse(string name) =>
        name switch
        {
            [var letter, var octave] => Parse(letter, octave),
            [var letter, 'b', var octave] => Parse(letter, octave) - 1,
            [var letter, '#', var octave] => Parse(letter, octave) + 1,
            _ => null,
        };

    private static int? Parse(char letter, char octave) =>
        letter is >= 'A' and <= 'G' && octave is >= '1' and <= '8'
            ? Letters.IndexOf(letter) + 12 * (octave - '0' + 1)
            : null;
}
