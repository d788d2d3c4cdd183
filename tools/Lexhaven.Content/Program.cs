/*
 * Hands the command line to the matching subcommand and exits with the code it returns.
 */
using System.CommandLine;
using Lexhaven.Content;
using Lexhaven.Content.Levels;

var root = new RootCommand("Builds and checks Lexhaven's content.")
{
    BuildCommand.Create(),
    LevelCommand.Create(),
    RoomCommands.Preview(),
    RoomCommands.Pictures(),
};
return root.Parse(args).Invoke();
