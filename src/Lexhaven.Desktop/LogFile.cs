namespace Lexhaven.Desktop;

/// <summary>The log of this run, in the data folder. Errors also go to the terminal.</summary>
public sealed class LogFile(string folder) : IDisposable
{
    public const string Name = "game.log";
    public const string FirstFrameLine = "The first frame is on the screen.";

    private readonly Lock gate = new();
    private StreamWriter? file = new(Path.Combine(folder, Name)) { AutoFlush = true };

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Console.Error.WriteLine(message);
        lock (gate)
        {
            try
            {
                file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}");
            }
            catch (IOException failure)
            {
                // A full disk must not take the game down with the log.
                Console.Error.WriteLine($"The log stops here: {failure.Message}");
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
