/*
 * Defines the messages that code in the house can pass about logins, pauses, ads, rewards and the
 * like, each a class that hands itself to Subject as type argument, so the type alone tells one
 * from another. A payload has a private setter and changes only through Data, which overwrites it
 * and returns the same object, so that a call can be chained onto it.
 */
namespace Lexhaven.Game.Home;

/// <summary>A login has succeeded or failed.</summary>
public sealed class LoginEndEvent : Subject<LoginEndEvent>
{
    public bool m_LoginSuccess { get; private set; }

    public LoginEndEvent Data(bool loginSuccess)
    {
        m_LoginSuccess = loginSuccess;
        return this;
    }
}

/// <summary>The game has paused or resumed.</summary>
public sealed class GamePauseEvent : Subject<GamePauseEvent>
{
    /// <summary>
    /// Starts as true, so an event on which Data was not called reads as a pause; the other
    /// payloads start as false or 0.
    /// </summary>
    public bool isPaused { get; private set; } = true;

    public GamePauseEvent Data(bool paused)
    {
        isPaused = paused;
        return this;
    }
}

/// <summary>An animator has reached a state.</summary>
public sealed class AnimatorStateEvent : Subject<AnimatorStateEvent>
{
    public int state { get; private set; }

    public AnimatorStateEvent Data(int reached)
    {
        state = reached;
        return this;
    }
}

/// <summary>A map has been unlocked.</summary>
public sealed class MapUnlockedEvent : Subject<MapUnlockedEvent>
{
    public int mapId { get; private set; }

    public MapUnlockedEvent Data(int unlocked)
    {
        mapId = unlocked;
        return this;
    }
}

/// <summary>An event whose class says all that there is to say.</summary>
public abstract class BareEvent<T> : Subject<T>
    where T : BareEvent<T>, new()
{
    /// <summary>
    /// The cast relies on each subclass naming itself as T. Naming a different BareEvent class
    /// would still compile, but would throw an InvalidCastException here.
    /// </summary>
    public T Data() => (T)this;
}

public sealed class AndroidEscapeEvent : BareEvent<AndroidEscapeEvent>;

public sealed class CheckAdsFinishEvent : BareEvent<CheckAdsFinishEvent>;

public sealed class CheckInterstitalAdsEvent : BareEvent<CheckInterstitalAdsEvent>;

public sealed class CheckRewardAdsEvent : BareEvent<CheckRewardAdsEvent>;

public sealed class CheckRewardEvent : BareEvent<CheckRewardEvent>;

public sealed class DailyTaskProgressEvent : BareEvent<DailyTaskProgressEvent>;

public sealed class DailyTaskRefreshEvent : BareEvent<DailyTaskRefreshEvent>;

public sealed class DiamondEffectEndEvent : BareEvent<DiamondEffectEndEvent>;

public sealed class OfflineStateChangeEvent : BareEvent<OfflineStateChangeEvent>;

public sealed class ReadComplainEvent : BareEvent<ReadComplainEvent>;

public sealed class UpgradeEvent : BareEvent<UpgradeEvent>;
