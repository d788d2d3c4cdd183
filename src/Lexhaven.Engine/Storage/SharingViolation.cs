namespace Lexhaven.Engine;

/// <summary>The system's refusal of a file that another process holds under a lock of the system's own.</summary>
public static class SharingViolation
{
    /// <summary>Whether a failure, or one inside it, is that refusal.</summary>
    public static bool Is(Exception? failure)
    {
        for (; failure != null; failure = failure.InnerException)
        {
            if (failure is IOException && failure.HResult == Code)
                return true;
        }
        return false;
    }

    // The system's own code for a lock that is taken: Windows, Linux, macOS.
    private static int Code =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsLinux() ? 11
        : 35;
}
