namespace Lexhaven.Game.Save;

/// <summary>The saved times behind lives, in Unix seconds.</summary>
public sealed class MLife
{
    public const int LifeMaxCount = 5;

    private static readonly PerRun<int> lifeRecoverTime = new(() => 1800);

    /// <summary>Seconds until a missing life is back.</summary>
    public static ref int LifeRecoverTime => ref lifeRecoverTime.Value;

    /// <summary>
    /// From the period's start to its end as saved. A start ahead of the clock counts as begun: the clock may have been
    /// set back, and a bought period is the player's until its end comes.
    /// </summary>
    public bool InfiniteLife =>
        InfiniteLifeTimeSpan > 0 && SystemClock.Now <= (double)InfiniteLifeStartTime + InfiniteLifeTimeSpan;

    public int InfiniteLifeStartTime
    {
        get => Saved.OldWallet.InfiniteLifeStartTime;
        set => Saved.OldWallet.InfiniteLifeStartTime = value;
    }

    public int InfiniteLifeTimeSpan
    {
        get => Saved.Wallet.InfiniteLifeTimeSpan.GetValue();
        set => Saved.Wallet.InfiniteLifeTimeSpan.SetValue(value);
    }

    /// <summary>When the running recovery period began. A fresh profile starts one at the first look.</summary>
    public int CountDownTime
    {
        get
        {
            if (Saved.OldWallet.CountDownTime <= 0)
            {
                DebugUtil.Log("=======================get cd: 0");
                Saved.OldWallet.CountDownTime = (int)SystemClock.Now;
            }
            return Saved.OldWallet.CountDownTime;
        }
        set
        {
            DebugUtil.Log("=======================set cd: " + value);
            Saved.OldWallet.CountDownTime = value;
        }
    }

    /// <summary>Extends the running period, or fills the lives and starts one.</summary>
    public void AddInfiniteLife(int seconds, FurlanePos pos = default, FurlanePosData? data = null)
    {
        if (InfiniteLife)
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
