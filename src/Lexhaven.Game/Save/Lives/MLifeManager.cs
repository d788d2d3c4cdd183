namespace Lexhaven.Game.Save;

/// <summary>Brings lives back. Periods count from a saved time, so they also pass while the game is closed.</summary>
public sealed class MLifeManager : BaseManager<MLifeManager>
{
    public MLife life { get; } = new();
    public int RemainRecoverSecond { get; private set; }
    public int RemainInfiniteSecond { get; private set; }
    public bool InfiniteLife => life.InfiniteLife;
    public bool LifeFull => MissingLives <= 0;

    private static int MissingLives => MLife.LifeMaxCount - MUserInfoManager.Instance.GetEnergys();

    public override void Init()
    {
        base.Init();
        if (TableManager.Instance.GetTable<TableGame>() is [.., var last])
            MLife.LifeRecoverTime = last.life_time;
        EventManager.Subscribe(EventManagerType.PassOneSecond, PassOneSecond);
    }

    public int GetCurCD() => RemainRecoverSecond;

    public void StartCountDown() => life.CountDownTime = Math.Max(life.CountDownTime, (int)SystemClock.Now);

    public void ResetCountDown() => life.CountDownTime = (int)SystemClock.Now;

    public void PassOneSecond(object? unused)
    {
        StartAheadFromNow();
        if (InfiniteLife)
            RemainInfiniteSecond = (int)(life.InfiniteLifeTimeSpan - (SystemClock.Now - life.InfiniteLifeStartTime));
        else if (!LifeFull)
            Regenerate(SystemClock.Now - life.CountDownTime);
    }

    // A countdown ahead of the clock was left by a clock that ran ahead and was put right, or by one set back. It
    // starts again now, so that lives neither wait for the clock to catch up nor come back all at once.
    private void StartAheadFromNow()
    {
        if (life.CountDownTime > (int)SystemClock.Now)
            ResetCountDown();
    }

    private void Regenerate(double waited)
    {
        var period = MLife.LifeRecoverTime;
        var periods = (int)Math.Max(0, waited / period);
        RemainRecoverSecond = period - (int)(waited - (double)periods * period);
        if (periods < 1)
            return;

        var lives = Math.Min(MissingLives, periods);
        life.CountDownTime += lives * period;
        MUserInfoManager.Instance.AddEnergy(lives, FurlanePos.TimeLengthGot);
    }
}
