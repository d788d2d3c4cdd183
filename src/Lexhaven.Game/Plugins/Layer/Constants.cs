/*
 * Holds the codes, delimiters, event names and configuration keys that the plug-in layer shares.
 * The ad types also exist as the AD_Type enum, and some error and permission codes are repeated in
 * Lexhaven.Game.Plugins.Constants, so change them together. Constants are compiled into the
 * assemblies that use them, which must be rebuilt after a change.
 */
namespace Vantle;

/// <summary>The codes and names of the plug-in layer.</summary>
public static class Constants
{
    /// <summary>
    /// Zero is no real kind, so an unset number is not mistaken for a service.
    /// </summary>
    public const int kUnknownService = 0;
    public const int kOSUtilService = 1;
    public const int kPayService = 2;
    public const int kUserLoginService = 3;
    public const int kAdsService = 4;
    public const int kDataStatService = 5;
    public const int kLogService = 6;

    /// <summary>
    /// Zero is also the default err of SDKError, so one built without arguments means success.
    /// </summary>
    public const int kErrorSuccess = 0;
    public const int kErrorHasInProgress = 1;
    public const int kErrorNetworkError = 2;
    public const int kErrorUserCanceled = 3;
    public const int kErrorParameterError = 4;
    public const int kErrorUnknown = 5;
    public const int kErrorPluginMalformed = 6;
    public const int kErrorNotSupported = 7;
    public const int kErrorChannelError = 8;
    public const int kErrorNotInitialize = 9;
    public const int kErrorNotLogin = 10;
    public const int kErrorTokenExpired = 11;
    public const int kErrorTargetNotFound = 12;
    public const int kErrorDelayed = 13;
    public const int kErrorNotReady = 14;
    public const int kErrorAppleCredentialsRevoked = 15;

    /// <summary>
    /// Here zero is a definite state and unknown is 3, so an unset number reads as not logged in.
    /// </summary>
    public const int kLoginStatusNotLogin = 0;
    public const int kLoginStatusGuestLogin = 1;
    public const int kLoginStatusUserLogin = 2;
    public const int kLoginStatusUnknown = 3;

    /// <summary>
    /// UserInfo.Decode reads permissions as a comma-separated list: "2,4" means basic info and
    /// friend list.
    /// </summary>
    public const int kUserPermissionLoginToken = 1;
    public const int kUserPermissionBasicInfo = 2;
    public const int kUserPermissionPublish = 3;
    public const int kUserPermissionFriendList = 4;

    /// <summary>
    /// Zero matches none of these. ProductInfo starts as consumable, but PaymentInfo leaves its
    /// type at 0.
    /// </summary>
    public const int kProductTypeSubscript = 1;
    public const int kProductTypeConsume = 2;
    public const int kProductTypeUnknown = 3;

    /// <summary>
    /// The numbers have a gap at 6, so do not loop over them as a range. Zero, which
    /// MessageBase.Clear sets, is no message type.
    /// </summary>
    public const int kMessageTypeLoginOver = 1;
    public const int kMessageTypeLogoutOver = 2;
    public const int kMessageTypeRefreshUserInfoOver = 3;
    public const int kMessageTypeChangePermissionOver = 4;
    public const int kMessageTypePayOver = 5;
    public const int kMessageTypeConsumeOver = 7;
    public const int kMessageTypeGetUnfinishedOver = 8;
    public const int kMessageTypeGetProductListOver = 9;
    public const int kMessageTypeAdsLoaded = 10;
    public const int kMessageTypeAdsWatched = 11;
    public const int kMessageTypeAdsPlayFinished = 12;
    public const int kMessageTypeAdsAvailabilityChanged = 13;
    public const int kMessageTypeNetworkStatusChanged = 14;

    /// <summary>
    /// Must match AD_Type number for number.
    /// </summary>
    public const int kAdsTypeUnknown = 0;
    public const int kAdsTypeInterstitial = 1;
    public const int kAdsTypeRewardVideo = 2;
    public const int kAdsTypeCrossPromotion = 3;
    public const int kAdsTypeBanner = 4;
    public const int kAdsTypeOfferWall = 5;
    public const int kAdsTypeCount = 6;

    /// <summary>
    /// A larger number is less urgent, from crash at 1 to defect at 4.
    /// </summary>
    public const int kUrgentLevelCrash = 1;
    public const int kUrgentLevelError = 2;
    public const int kUrgentLevelWarning = 3;
    public const int kUrgentLevelDefect = 4;

    /// <summary>
    /// Unknown is kept apart from no network, so an unset status does not read as offline.
    /// </summary>
    public const int kNetworkStatusUnknown = 0;
    public const int kNetworkStatusNoNetwork = 1;
    public const int kNetworkStatusCellular = 2;
    public const int kNetworkStatusWifi = 3;

    public const int kSocialPrivacyEveryone = 1;
    public const int kSocialPrivacyFriendOnly = 2;
    public const int kSocialPrivacyMeOnly = 3;

    /// <summary>
    /// Both delimiters are control characters, which ordinary titles and names do not contain, and
    /// they differ so that splitting by one leaves the other intact.
    /// </summary>
    public const char kStructDelimiter = '\u0001';
    public const char kBridgeMessageDelimiter = '\u0002';
    public const string kMessageReceiverName = "__PLUGIN_RECEIVER__";
    public const string kMessageReceiverMethod = "OnPluginMessage";

    /// <summary>
    /// GroupDataStatProvider passes these as the event ids for purchase, login and launch.
    /// </summary>
    public const string kEventTypePurchase = "inAppPurchase";
    public const string kEventTypeLogin = "login";
    public const string kEventTypeLaunch = "launchApp";
    public const float GLOBAL_AD_REQUEST_CD = 30;

    // The plug-ins' names, which are also their keys in the configuration.
    public const string Admob = "Admob";
    public const string AdColony = "AdColony";
    /// <summary>
    /// Spelling and case count, as in "AudienceNetWork" or "TAPJOY", because the configuration map
    /// compares keys exactly.
    /// </summary>
    public const string Audience = "AudienceNetWork";
    public const string Chartboost = "Chartboost";
    public const string AppLovin = "AppLovin";
    public const string Adjust = "Adjust";
    public const string IronSource = "IronSource";
    public const string EngineAds = "EngineAds";
    public const string FaceBook = "FaceBook";
    public const string FireBase = "FireBase";
    public const string OneSignal = "OneSignal";
    public const string MAX = "MAX";
    public const string TAPJOY = "TAPJOY";
    public const string AIHelp = "AIHelp";
    public const string Apple = "Apple";

    /// <summary>
    /// Only the reference is read-only; callers share this one array and must not write to it.
    /// </summary>
    public static readonly string[] Placements = ["InTheMap", "GameFailed"];
}
