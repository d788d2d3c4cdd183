namespace Lexhaven.Desktop;

/// <summary>A reason why the game cannot start that the player can do something about.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    /// <summary>Tells the player in one line, and gives the exit code.</summary>
    public static int Report(string message)
    {
        Console.Error.WriteLine($"{GameWindow.Title}: {message}");
        return 1;
    }
}
