namespace Lexhaven.Game.Home;

/// <summary>Passes on the event that ends an unlock animation.</summary>
public sealed class CanUnLock : Component
{
    public delegate void AnimatorOver(Node node);

    [Transient]
    public AnimatorOver? animatorOver { get; set; }

    public void UnLockAnimaOver() => animatorOver?.Invoke(Node);
}
