namespace Lexhaven.Game.Core;

/// <summary>Which build this is.</summary>
public static class BuildInfo
{
    public const string ProductName = "Lexhaven";

#if DEBUG
    public static bool IsDebug => true;
#else
    public static bool IsDebug => false;
#endif
}
