namespace Lexhaven.Game.LiveOps;

/// <summary>A pop-up that pays once, however often its buttons are pressed.</summary>
public abstract class RewardPopup : PopWindow
{
    protected bool IsClaimed { get; private set; }

    protected static MUserInfoManager Wallet => MUserInfoManager.Instance;

    /// <summary>True for the first claim only.</summary>
    protected bool TakeClaim() => !IsClaimed && (IsClaimed = true);

    /// <summary>Makes way for the claim of another reward.</summary>
    protected void Unlock() => IsClaimed = false;
}
