/*
 * Defines the build command and ties it to a ContentBuild run. Create declares the repository
 * argument, which falls back to the current folder, and Run derives the content, output and code
 * folders from it.
 */
using System.CommandLine;

namespace Lexhaven.Content;

/// <summary>The command that <c>dotnet build</c> runs.</summary>
internal static class BuildCommand
{
    public static Command Create()
    {
        var repository = new Argument<DirectoryInfo>("repository")
        {
            DefaultValueFactory = _ => new DirectoryInfo("."),
        };
        var command = new Command("build", "Builds content/ into artifacts/content/debug or release.") { repository };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(repository).FullName));
        return command;
    }

    private static int Run(string repository)
    {
        var errors = new ContentBuild(
            contentFolder: Path.Combine(repository, "content"),
            outputFolder: Path.Combine(repository, "artifacts", "content"),
            codeFolder: Path.Combine(repository, "src")
        ).Run();
        foreach (var error in errors)
            Console.Error.WriteLine(error);
        // Errors go to standard error, and the exit code 1 tells the calling process that the
        // build failed.
        return errors.Count == 0 ? 0 : 1;
    }
}
