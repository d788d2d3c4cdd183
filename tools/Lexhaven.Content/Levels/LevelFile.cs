/*
 * Converts between Level objects and the text of the level file, and formats the smaller pool
 * table. Format turns each level into a Row of strings and each word into one comma-separated
 * entry; Parse reverses both steps, so ToRow and ToLevel, and ToEntry and ToWord, must change
 * together.
 */
using System.Globalization;
using System.Text.Json;

namespace Lexhaven.Content.Levels;

/// <summary>Reads and writes the level file, one level a line so that a change is easy to review.</summary>
public static class LevelFile
{
    private const string Folder = "bundles/WordSubmodule/Export/Configs";

    public const string LevelsPath = $"{Folder}/CopyConfig/wordconfig.json";
    public const string DictionaryPath = $"{Folder}/CopyConfig/dictionary.txt";
    public const string TablesPath = $"{Folder}/CommonConfig/worddata.json";
    public const string PoolPath = "bundles/rescommon/export/configs/levelinfo.json";

    /// <summary>
    /// The serializer writes these member names as the JSON keys, so a rename changes the file
    /// format. Numbers are kept as strings here.
    /// </summary>
    private sealed record Row(string levelid, string alphabet, string width, string length, string[] board);

    /// <summary>
    /// Both ids carry the level's id. Difficulty is the wheel's length less four, but at least 1:
    /// five letters give 1, six give 2, seven give 3.
    /// </summary>
    private sealed record PoolRow(int id, int fileId, int difficulty);

    public static string Format(IEnumerable<Level> levels) => Lines(levels.Select(ToRow));

    /// <summary>The table that random levels are drawn from: five letters or fewer are easy, seven are hard.</summary>
    public static string FormatPool(IEnumerable<Level> levels) =>
        Lines(levels.Select(level => new PoolRow(level.Id, level.Id, Math.Max(1, level.Wheel.Length - 4))));

    /// <exception cref="FormatException">The text is not a level file.</exception>
    public static List<Level> Parse(string text)
    {
        try
        {
            // A row that lacks a member then raises a JsonException, instead of passing a null
            // into ToLevel.
            var strict = new JsonSerializerOptions { RespectRequiredConstructorParameters = true };
            return JsonSerializer.Deserialize<List<Row>>(text, strict)?.ConvertAll(ToLevel) ?? [];
        }
        catch (JsonException error)
        {
            throw new FormatException(error.Message, error);
        }
    }

    private static string Lines<T>(IEnumerable<T> rows) =>
        $"[\n{string.Join(",\n", rows.Select(row => JsonSerializer.Serialize(row)))}\n]\n";

    private static Row ToRow(Level level) =>
        new($"{level.Id}", level.Wheel, $"{level.Columns}", $"{level.Rows}", [.. level.Words.Select(ToEntry)]);

    /// <summary>
    /// CAT going down from column 1, row 0 and paying coins becomes "1,0,VB,CAT"; across and
    /// without coins it would be "1,0,H,CAT".
    /// </summary>
    private static string ToEntry(PlacedWord word) =>
        $"{word.X},{word.Y},{(word.Down ? "V" : "H")}{(word.PaysCoins ? "B" : "")},{word.Text}";

    private static Level ToLevel(Row row) =>
        new(Number(row.levelid), row.alphabet, Number(row.width), Number(row.length), [.. row.board.Select(ToWord)]);

    private static PlacedWord ToWord(string entry) =>
        entry.Split(',') is [var x, var y, var flags, var text]
            ? new PlacedWord(text, Number(x), Number(y), flags.Contains('V'), flags.Contains('B'))
            : throw new FormatException($"\"{entry}\" is not \"x,y,flags,word\".");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
