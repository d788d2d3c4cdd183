namespace Lexhaven.Game.Puzzle;

/// <summary>One record of the level file: the texts as stored, and what <see cref="Parse"/> makes of them.</summary>
public sealed class CopyConfig
{
    public string? levelid;
    public string? alphabet;
    public string? width;
    public string? length;
    public List<string>? board;

    private bool isParsed;

    public List<WordConfig> Words { get; private set; } = [];
    public int RealWidthCount { get; private set; }
    public int RealHeightCount { get; private set; }
    public List<char> LettersInTouch { get; private set; } = [];
    public int Id { get; private set; }

    /// <summary>False when opening this level would break the board or leave a word that cannot be traced.</summary>
    public bool IsPlayable => isParsed && Words.Count > 0 && Words.All(word => Fits(word) && CanSpell(word.Str));

    /// <summary>A faulty record is logged and keeps whatever was read before the fault.</summary>
    public void Parse()
    {
        try
        {
            Id = Number(levelid);
            LettersInTouch = [.. alphabet ?? throw new FormatException("The wheel is missing.")];
            RealWidthCount = Number(width);
            RealHeightCount = Number(length);
            Words = [];
            foreach (var entry in board ?? throw new FormatException("The board is missing."))
                Words.Add(ParseWord(entry));
            isParsed = true;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Error($"解析CopyConfig失败，level:{levelid} ，{error.Message}");
        }
    }

    private static WordConfig ParseWord(string? entry) =>
        entry?.Split(',') is [var x, var y, var flags, var word, ..]
            ? new WordConfig(
                word,
                flags.Contains('V') ? WordConfig.Down : WordConfig.Across,
                Number(x),
                Number(y),
                flags.Contains('B')
            )
            : throw new FormatException($"\"{entry}\" has fewer than four fields.");

    private static int Number(string? text) => (text ?? "").ToInt();

    private bool Fits(WordConfig word) =>
        word is { Str.Length: > 0, X: >= 0, Y: >= 0 }
        && word.PositionOf(word.Str.Length - 1) is var (x, y)
        && x < RealWidthCount
        && y < RealHeightCount;

    private bool CanSpell(string word)
    {
        List<char> unused = [.. LettersInTouch];
        return word.All(unused.Remove);
    }
}
