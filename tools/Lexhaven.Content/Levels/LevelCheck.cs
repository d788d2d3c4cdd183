/*
 * Reads the level file, the dictionary, the word bans and the reward tables, then gathers each
 * level's faults from three places: the level rules, its order and its rewards. Each fault is
 * reported at a line worked out from the level's index, so the file must hold one level per line,
 * without gaps.
 */
using System.Text.Json.Nodes;

namespace Lexhaven.Content.Levels;

/// <summary>Every level keeps the <see cref="LevelRules"/>, follows on from the one before and has its rewards.</summary>
internal sealed class LevelCheck : IContentCheck
{
    /// <summary>The line of the level file that holds the first level.</summary>
    private const int FirstLine = 2;

    public void Run(ContentBuild build)
    {
        if (build.SourcesUnder(LevelFile.LevelsPath).SingleOrDefault() is not { } file)
            return;

        // Cutting the relative path off the end leaves the content folder.
        var contentFolder = file.FullPath[..^file.RelativePath.Length];
        string Read(string path) => File.ReadAllText(Path.Combine(contentFolder, path));

        var levels = Parse(file);
        var tables = JsonNode.Parse(Read(LevelFile.TablesPath))!;
        var rules = new LevelRules(
            Read(LevelFile.DictionaryPath).Split('\n').ToHashSet(),
            WordBans.Load(contentFolder)
        );
        // Shared by all levels, so that OrderFaults can compare each wheel with those before it.
        Dictionary<string, int> wheels = [];
        foreach (var (index, level) in levels.Index())
        foreach (
            var fault in rules
                .Faults(level)
                .Concat(OrderFaults(level, index, wheels))
                .Concat(RewardFaults(level, tables))
        )
            build.Report(new SourcePosition(file.FullPath, FirstLine + index).Error($"Level {level.Id}: {fault}."));
    }

    private static List<Level> Parse(SourceFile file)
    {
        try
        {
            return LevelFile.Parse(file.Text);
        }
        catch (FormatException error)
        {
            // Turns a parsing failure into a content error that names the level file.
            throw file.At().Error(error.Message);
        }
    }

    private static IEnumerable<string> OrderFaults(Level level, int index, Dictionary<string, int> wheels)
    {
        if (level.Id != index + 1)
            yield return $"should have the id {index + 1}";
        // Sorting makes 'tca' and 'cat' equal. TryAdd keeps the first level's id, so later repeats
        // are reported against that one.
        var letters = Spelling.Sorted(level.Wheel);
        if (!wheels.TryAdd(letters, level.Id))
            yield return $"has the same letters as level {wheels[letters]}";
    }

    private static IEnumerable<string> RewardFaults(Level level, JsonNode tables)
    {
        // Both ends count: a row with the range [1, 10] covers level 10.
        bool Holds(JsonNode? row) =>
            (int)row!["Level_range"]![0]! <= level.Id && level.Id <= (int)row["Level_range"]![1]!;

        if (!tables["levels"]!.AsArray().Any(row => (int)row!["Level_id"]! == level.Id))
            yield return "has no row in the table \"levels\"";
        if (!tables["chests"]!.AsArray().Any(Holds))
            yield return "belongs to no chest";
    }
}
