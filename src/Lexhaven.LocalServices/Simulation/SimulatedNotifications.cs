using Lexhaven.Game.Plugins;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>A notification shade that keeps the plan and never shows anything.</summary>
public sealed class SimulatedNotifications : ILocalNotifications
{
    public Dictionary<int, LocalNotice> Planned { get; } = [];
    public int TimesCleared { get; private set; }

    public void Send(LocalNotice notice) => Planned[notice.Id] = notice;

    public void Cancel(int id) => Planned.Remove(id);

    public void ClearShown() => TimesCleared++;
}
