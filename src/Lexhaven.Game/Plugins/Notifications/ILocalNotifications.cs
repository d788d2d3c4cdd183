namespace Lexhaven.Game.Plugins;

/// <summary>A notice to show later. A newer one with the same id replaces it.</summary>
/// <param name="Actions">What tapping it can hand to <paramref name="Handler"/>.</param>
public sealed record LocalNotice(
    int Id,
    TimeSpan Delay,
    string Title,
    string Message,
    IReadOnlyList<string> Actions,
    Component Handler
)
{
    public string ActionTitle { get; init; } = "";
    public Color Accent { get; init; } = Color.FromBytes(255, 68, 68);
    public bool Sound { get; init; } = true;
    public bool Vibration { get; init; } = true;
    public bool Lights { get; init; } = true;
    public string LargeIcon { get; init; } = "app_icon";
    public string Channel { get; init; } = "default";
}

/// <summary>The device's notification shade.</summary>
public interface ILocalNotifications
{
    void Send(LocalNotice notice);
    void Cancel(int id);
    void ClearShown();
}
