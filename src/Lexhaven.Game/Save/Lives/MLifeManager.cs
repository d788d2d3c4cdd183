namespace Lexhaven.Game.Save;

// TODO(UI): the lives service.
public sealed class MLifeManager : BaseManager<MLifeManager>
{
    public MLife life { get; } = new();
    public bool InfiniteLife => false;

    public void StartCountDown() { }
}

public sealed class MLife
{
    public const int LifeMaxCount = 5;

    public int CountDownTime { get; set; }
}
