namespace Vantle;

/// <summary>A wall of offers that pay in a currency which the service keeps. It reports on any thread.</summary>
public interface IOfferWall
{
    bool IsConnected { get; }

    void Connect(string key, Action<OfferWallReport> onReport);
    IWallPlacement CreatePlacement(string name);

    /// <summary>Answered with <see cref="OfferWallEvent.Balance"/> or <see cref="OfferWallEvent.BalanceFailed"/>.</summary>
    void RequestBalance();

    /// <param name="onSpent">Learns whether the service took the amount.</param>
    void Spend(int amount, Action<bool> onSpent);
}

/// <summary>A place in the game where the wall can show.</summary>
public interface IWallPlacement
{
    string Name { get; }
    bool HasContent { get; }
    bool IsContentReady { get; }

    void RequestContent();
    void Show();
}

/// <param name="Text">The currency's name, or what went wrong.</param>
/// <param name="Complete">Ends an action that the wall asks of the game.</param>
public sealed record OfferWallReport(OfferWallEvent Event, string Text = "", int Amount = 0, Action? Complete = null);

public enum OfferWallEvent
{
    Connected,
    ConnectFailed,
    RequestSucceeded,
    RequestFailed,
    ContentReady,
    Shown,
    Dismissed,
    Clicked,
    PurchaseRequested,
    RewardRequested,
    VideoStarted,
    VideoFailed,
    VideoCompleted,
    Awarded,
    AwardFailed,
    Balance,
    BalanceFailed,
    Earned,
}
