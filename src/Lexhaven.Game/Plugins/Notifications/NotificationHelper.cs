namespace Lexhaven.Game.Plugins;

// TODO(Plugins): replace this whole file.
public static class NotificationHelper
{
    public static void OnAppPause(bool pause, Component handler) { }

    public static void ClearAll() { }
}
