namespace Lexhaven.Game.Save;

/// <summary>The saved times behind lives, in Unix seconds.</summary>
public sealed class MLife
{
    public const int LifeMaxCount = 5;

    private static readonly PerRun<int> lifeRecoverTime = new(() => 1800);

    /// <summary>Seconds until a missing life is back.</summary>
    public static ref int LifeRecoverTime => ref lifeRecoverTime.Value;

    public bool InfiniteLife =>
        InfiniteLifeStartTime < SystemClock.Now
        && SystemClock.Now <= (double)InfiniteLifeStartTime + InfiniteLifeTimeSpan;

    public int InfiniteLifeStartTime
    {
        get => Plain.InfiniteLifeStartTime;
        set => Plain.InfiniteLifeStartTime = value;
    }

    public int InfiniteLifeTimeSpan
    {
        get => Protected.InfiniteLifeTimeSpan.GetValue();
        set => Protected.InfiniteLifeTimeSpan.SetValue(value);
    }

    /// <summary>When the running recovery period began. A fresh profile starts one at the first look.</summary>
    public int CountDownTime
    {
        get => Plain.CountDownTime > 0 ? Plain.CountDownTime : Plain.CountDownTime = (int)SystemClock.Now;
        set => Plain.CountDownTime = value;
    }

    private static StorageFurlaneCommon Plain => StorageManager.Instance.GetStorage<StorageFurlaneCommon>();
    private static StorageFurlaneCommonProtect Protected =>
        StorageManager.Instance.GetStorage<StorageFurlaneCommonProtect>();

    /// <summary>Extends the running period, or fills the lives and starts one.</summary>
    public void AddInfiniteLife(int seconds, FurlanePos pos = default, FurlanePosData? data = null)
    {
        // Unlike InfiniteLife, this counts a period that began in this very instant.
        if (InfiniteLife || InfiniteLifeStartTime == SystemClock.Now)
        {
            InfiniteLifeTimeSpan += seconds;
        }
        else
        {
            InfiniteLifeTimeSpan = seconds;
            MUserInfoManager.Instance.AddEnergy(LifeMaxCount, FurlanePos.AddEnergyByInfiniteEnergy);
            InfiniteLifeStartTime = (int)SystemClock.Now;
        }

        StorageManager.Instance.SaveToLocal();
    }
}
