using System.CommandLine;
using Lexhaven.Content;

var root = new RootCommand("Builds and checks Lexhaven's content.")
{
    BuildCommand.Create(),
    RoomCommands.Preview(),
    RoomCommands.Pictures(),
};
return root.Parse(args).Invoke();
