/*
 * Turns the command line into an Options record with System.CommandLine. Parse declares the three
 * options, ParseSize and ParseServer turn their text into values, and a bad line ends as a
 * StartupException carrying the first error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Lexhaven.Game.Core;

namespace Lexhaven.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">An outside server to use in place of the local one.</param>
internal sealed record Options(string DataFolder, WindowSize? Size, ServerAddresses? Server)
{
    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet, as on a new user
    /// account.
    /// </summary>
    private static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    /// <summary>The options to play with, or null when the line only asked for help or the version and got it.</summary>
    public static Options? Parse(string[] arguments)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for saves and downloads.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder,
        };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "The window's size. By default it fits the screen.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var server = new Option<ServerAddresses?>("--server")
        {
            Description = "An outside server to use in place of the built-in one.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };

        // Stays null when --help or --version is given, because their own action runs in place of
        // the one set below.
        Options? options = null;
        var command = new RootCommand("A word-wheel crossword whose winnings furnish a house.") { data, size, server };
        command.SetAction(line =>
            options = new Options(line.GetRequiredValue(data), line.GetValue(size), line.GetValue(server))
        );
        var result = command.Parse(arguments);
        // Checked before Invoke, which would otherwise print the errors itself and leave options
        // null.
        if (result.Errors is [var error, ..])
            throw new StartupException($"{error.Message} Try --help.");
        result.Invoke();
        return options;
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var size = WindowSize.Parse(argument.Tokens[0].Value);
        // An error added here lands in result.Errors, so Parse throws before the null can be taken
        // for a size that was not given.
        if (size is null)
            argument.AddError($"--size needs two numbers from {WindowSize.Least} to {WindowSize.Most}, as in 450x800.");
        return size;
    }

    private static ServerAddresses? ParseServer(ArgumentResult argument)
    {
        try
        {
            return ServerAddresses.Parse(argument.Tokens[0].Value);
        }
        catch (FormatException failure)
        {
            // Turned into a parse error, so that a bad URL reaches the user the same way as a bad
            // size.
            argument.AddError($"--server: {failure.Message}");
            return null;
        }
    }
}
