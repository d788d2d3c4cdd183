/*
 * Registers a "levels" console command that regenerates three files under the content folder. Run
 * loads the bans, builds the vocabulary through them, generates the levels, then writes the level
 * file, the pool and the dictionary, overwriting what was there.
 */
using System.CommandLine;

namespace Lexhaven.Content.Levels;

/// <summary>Rewrites the levels and the bonus dictionary. Its output is committed, so a build needs no word lists.</summary>
internal static class LevelCommand
{
    public static Command Create()
    {
        var content = new Argument<string>("content") { DefaultValueFactory = _ => "content" };
        var scowl = new Option<string>("--scowl")
        {
            Description = "The folder of the SCOWL word lists.",
            DefaultValueFactory = _ => "/usr/share/dict/scowl",
        };
        var command = new Command("levels", "Generates the levels and the bonus dictionary.") { content, scowl };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(content), parsed.GetRequiredValue(scowl)));
        return command;
    }

    private static void Run(string contentFolder, string scowlFolder)
    {
        void Write(string path, string text) => File.WriteAllText(Path.Combine(contentFolder, path), text);

        // The bans come first because Vocabulary drops refused words while it reads the lists.
        var vocabulary = new Vocabulary(scowlFolder, WordBans.Load(contentFolder));
        var levels = new LevelGenerator(vocabulary).Generate();
        Write(LevelFile.LevelsPath, LevelFile.Format(levels));
        Write(LevelFile.PoolPath, LevelFile.FormatPool(levels));
        // Holds each accepted word in ordinal order, including those that no board asks for.
        Write(LevelFile.DictionaryPath, string.Join('\n', vocabulary.All));
    }
}
