namespace Lexhaven.Game.Core;

/// <summary>Gives a frame step, with its length in seconds, to services that are not components.</summary>
public sealed class TimerManager : Manager<TimerManager>
{
    private Action<float>? timerDelegates;

    public void AddDelegate(Action<float>? onFrame) => timerDelegates += onFrame;

    protected override void OnUpdate() => timerDelegates?.Invoke(Time.Delta);
}
