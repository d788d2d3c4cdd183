namespace Lexhaven.Desktop;

/// <summary>The log of this run, in the data folder. Errors also go to the terminal.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "game.log";
    public const string FirstFrameLine = "The first frame is on the screen.";

    private readonly Lock gate = new();
    private readonly DiskSpace.Watch space;
    private readonly TextWriter terminal;
    private readonly string path;
    private StreamWriter? file;
    private bool wasBegun;

    /// <param name="terminal">Where errors go as well: the process's standard error unless a test says otherwise.</param>
    public LogFile(string folder, TextWriter? terminal = null)
    {
        this.terminal = terminal ?? Console.Error;
        path = Path.Combine(folder, Name);
        space = new DiskSpace.Watch("the log", Write);
        Begin();
    }

    /// <summary>
    /// Makes the file unless that is done, as once a folder that took no new file at the start does; until then only
    /// the terminal has the errors. A log once begun is never begun again, so that it keeps the whole run.
    /// </summary>
    public void Begin()
    {
        lock (gate)
        {
            if (wasBegun)
                return;
            file = Create();
            wasBegun = file is not null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            terminal.WriteLine(message);
        lock (gate)
        {
            try
            {
                file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}");
                space.ReportWritten();
            }
            catch (IOException failure) when (DiskSpace.IsFull(failure))
            {
                // Said once, to the terminal alone; the lines until there is room again are lost.
                space.ReportFull(failure);
            }
            catch (IOException failure)
            {
                terminal.WriteLine($"The log stops here: {failure.Message}");
                file = null;
            }
        }
    }

    // Unbuffered, so that a line that finds the disk full is lost whole and the next one can be tried afresh. A file
    // that cannot be written, or a folder that takes no new one, keeps no log: the terminal still gets the errors.
    private StreamWriter? Create()
    {
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 0);
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            terminal.WriteLine($"No log is kept for now: {failure.Message}");
            return null;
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
