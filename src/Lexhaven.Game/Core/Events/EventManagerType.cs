namespace Lexhaven.Game.Core;

/// <summary>The events of the game's own bus; those that carry an argument say so.</summary>
public enum EventManagerType
{
    WebSocketOnOpen,
    WebSocketOnError,
    WebSocketOnClose,
    WebSocketConnect,
    WebSocketDisconnect,
    HttpOrNetworkError,
    HttpUnknownResponseCode,
    UserItemChange,
    LifeCountdown,
    UserInfoReset,
    HomePageRefresh,
    AddMove,
    PopShowTargetViewClose,
    StartTalk,

    /// <summary>Carries <see cref="SystemClock.Now"/>, a double.</summary>
    PassOneSecond,
    MapCreated,
    ShowProductClock,
    LevelCreated,
    TokenExpired,
    CoinChange,
    CashChange,
    EnegerChange,
    LevelChange,

    /// <summary>Carries the goods id.</summary>
    BoosterChange,
    BubbleFishDie,
    MoveCountChange,
    LevelBonus,
    LevelBonusStep,
    BoosterOver,
    BoosterSelected,
    BoosterLaunch,
    BoosterCancle,
    BoosterFailed,

    /// <summary>Carries the goods id.</summary>
    BuyBoosterSuccess,
    WindowOpen,
    DogAnimationChange,

    /// <summary>Carries false when the countdown has run out.</summary>
    ShowTreasureTimer,
    WinSteakStart,
    WinSteakEnd,

    /// <summary>Carries whether the pass is running.</summary>
    OneTimePass,
    BalloonWallLayerChange,
    BalloonWallDestroy,
    ActivityUpdate,

    /// <summary>Carries whether support has a new message.</summary>
    ChatMsgUpdate,
}
