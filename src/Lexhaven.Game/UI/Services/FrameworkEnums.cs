namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>What a clip is played as.</summary>
public enum AudioType
{
    MUSIC,
    SOUND,
}

/// <summary>Where a rewarded video can be offered.</summary>
public enum RewardedVideoPositionEnum
{
    E_MainScene,
    E_AdDialog,
    E_Energy,
    E_MoreCustomer3,
    E_RefreshDailyTask,
    E_GameWin,
    E_AskForEnergy,
    E_DailyBonus,
    E_UpgradeCook,
    E_CloseStore,
}

/// <summary>Where an interstitial can be shown.</summary>
public enum InterstitialEnumeration
{
    E_EnterGame,
    E_Background,
    E_ReturnChooseScene,
    E_DailyTaskReward,
    E_PopupClose,
}

/// <summary>Why a balance changed.</summary>
public enum ItemChangeReason
{
    Iap,
    Login,
    CreateProfile,
    Tutorial,
    TimeEnergy,
    PassLevel,
    CompleteRoom,
    DailyBonus,
    BindFacebook,
    LikeUs,
    AdsAddMove,
    AdsEnergy,
    Ads,
    Deeplink,
    GmLetter,
    BuyEnergy,
    BuyBoost,
    PlayLevel,
    PlayOn,
    PuchaseDecoration,
    ByInfiniteEnergy,
    UpgradeApp,
    RndLevelsReward,
    DeadlockRestart,
    ClaimEventReward,
    RedeemEventReward,
    RefreshEventReward,
}
