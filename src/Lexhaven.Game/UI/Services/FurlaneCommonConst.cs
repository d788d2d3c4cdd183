/*
 * Keeps the ids, keys and names that separate features must agree on in one spelling. The ad keys
 * pick settings out of the remote reply in UpdateAdConfigs, and the pop-up names serve
 * FurlanePopup both as queue entries and as cases of its switch. Nearly all members are
 * compile-time constants. The exception is a set of time marks, which live in one array per run
 * and are handed out by reference, so callers both read and write them through the properties.
 */
namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>Ids, keys and names that several features share.</summary>
public static class FurlaneCommonConst
{
    public const int BluePrint_Sound_ID = 100201;
    public const int ShowHouse_BGM_ID = 100202;
    public const int RoomItemConfirm_Sound_ID = 100203;
    public const int RoomItemSelect_Sound_ID = 100204;
    public const int Decoration_BGM_ID = 100104;
    public const int ClosePanel_Sound_ID = 100106;
    /// <summary>
    /// CheckDailyBonus plays this when it makes the daily bonus ready, which is before the queue
    /// opens the panel.
    /// </summary>
    public const int OpenPanel_Sound_ID = 100107;
    public const int AddCash_Sound_ID = 100100;
    public const int AddCoin_Sound_ID = 100101;
    public const int AddEnergy_Sound_ID = 100102;
    public const int AddBoost_Sound_ID = 100103;
    public const int RoomItemTap_Sound_ID = 100205;
    public const int RoomChapterUnlock_Sound_ID = 100206;

    /// <summary>
    /// In this group the value is the constant's own name without the _KEY ending, mixed case
    /// included. Keep the two in step when adding a text.
    /// </summary>
    public const string UI_POPUP_PURCHASE_Connect_Apple_Fail_Msg_KEY = "UI_POPUP_PURCHASE_Connect_Apple_Fail_Msg";
    public const string UI_GENERAL_BUTTON_Claim_KEY = "UI_GENERAL_BUTTON_Claim";
    public const string UI_GENERAL_BUTTON_Ok_KEY = "UI_GENERAL_BUTTON_Ok";
    public const string UI_POPUP_PURCHASE_FAIL_Title_KEY = "UI_POPUP_PURCHASE_FAIL_Title";
    public const string UI_POPUP_PURCHASE_Connect_Google_Fail_Msg_KEY = "UI_POPUP_PURCHASE_Connect_Google_Fail_Msg";
    public const string UI_CONTACTUS_Title_KEY = "UI_CONTACTUS_Title";
    public const string UI_CONTACTUS_EMPTY_Msg_KEY = "UI_CONTACTUS_EMPTY_Msg";

    /// <summary>
    /// Positions among one event's parameters, counted from 0 again for each event. The same number
    /// therefore recurs: 1 is the status of a download but the result of a Facebook event, so an
    /// index means nothing without its event.
    /// </summary>
    public const int BI_Data_Index_Download_Data1 = 0;
    public const int BI_Data_Index_Download_Status = 1;
    public const int BI_Data_Index_Download_Duration = 2;
    public const int BI_Data_Index_Facebook_Result_Param1 = 0;
    public const int BI_Data_Index_Facebook_Result = 1;
    public const int BI_Data_Index_PopLikeUs_Param1 = 0;
    public const int BI_Data_Index_PopLikeUs_Param2 = 1;
    public const int BI_Data_BuyFurniture_Furniture_ID = 0;
    public const int BI_Data_BuyFurniture_Furniture_Style_ID = 1;
    public const int BI_Data_Index_ConnectResourceServer_FailReason_ID = 0;
    public const int BI_Data_Index_ConnectResourceServer_ConnectStatus = 1;
    public const int BI_Data_Index_ConnectResourceServer_Duration = 2;
    public const int BI_Data_Index_Notification_Toggle_SwitchOn = 0;
    public const int BI_Data_Index_Notification_System_Authority = 1;

    public const string AD_CONFIG_KEY = "ad/config";
    /// <summary>
    /// UpdateAdConfigs looks settings up by this exact text, and a key that does not match is
    /// skipped without an error.
    /// </summary>
    public const string AD_INTERSTITIAL_KEY = "ad/interstitial";
    public const string AD_REWARD_VIDEO_KEY = "ad/reward_video";
    public const string AD_WORD_DOUBLE_RV_KEY = "ad/word_bonus_reward";
    public const string AD_WORD_FREECOIN_RV_KEY = "ad/word_shop_video";
    public const string AD_WORD_BOOST_RV_KEY = "ad/word_boost_video";
    public const string AD_WORD_LEVEL1_RV_KEY = "ad/word_level1_video";
    public const string AD_WORD_LEVEL2_RV_KEY = "ad/word_level2_video";
    public const string AD_WORD_LEVEL3_RV_KEY = "ad/word_level3_video";
    public const string AD_WORD_GIFT1_RV_KEY = "ad/word_gift1_video";
    public const string AD_WORD_GIFT2_RV_KEY = "ad/word_gift2_video";
    public const string AD_WORD_DAY1_RV_KEY = "ad/word_day1_video";
    public const string AD_WORD_DAY2_RV_KEY = "ad/word_day2_video";
    public const string AD_WORD_DAY3_RV_KEY = "ad/word_day3_video";
    public const string AD_WORD_DAY4_RV_KEY = "ad/word_day4_video";
    public const string AD_WORD_DAY5_RV_KEY = "ad/word_day5_video";
    public const string AD_WORD_DAY6_RV_KEY = "ad/word_day6_video";
    /// <summary>
    /// This weight and the interstitial one below go to AdConfig as integer maps, apart from the
    /// keys that FurlaneAdConfig lists itself.
    /// </summary>
    public const string AD_WEIGHT_KEY = "ad/global";
    public const string AD_INTERSTITIAL_WEIGHT_KEY = "ad/globalinterstitial";

    public const string LobbySceneName = "DeclationStart";
    public const string GameSceneName = "Game";
    public const string Lobby = "lobby";
    public const string Level = "level";

    public const string InterstitialAds = "interstitial";
    /// <summary>
    /// The refill video is placement 1 as well, so a placement identifies an ad only together with
    /// its type string. Ads_BI takes both for that reason.
    /// </summary>
    public const int InterstitialAdsPlacement = 1;
    public const string RewardVideo = "video";
    public const int RewardVideoRefillPlacement = 1;
    public const int RewardVideo_WordDoubleRV_Placement = 2;
    public const int RewardVideo_WordFreeCoinRV_Placement = 3;
    public const int RewardVideo_WordBoostRV_Placement = 4;

    public const string Switch_On = "on";
    public const string Switch_Off = "off";
    public const int System_Authorited = 1;
    public const int System_Not_Authoritied = 0;

    /// <summary>
    /// The type numbers are distinct but have gaps, such as the one from 4 to 10, so they suit a
    /// switch or a dictionary and not an array index or a counting loop.
    /// </summary>
    public const int Item_Type_Coin = 1;
    public const int Item_Type_Energy = 2;
    public const int Item_Type_Cash = 3;
    public const int Item_Type_Infinite_Energy = 4;
    public const int Item_Type_WordRandomBoost = 10;
    public const int Item_Type_WordSpecificBoost = 20;
    public const int Item_Type_WordSuperBoost = 30;
    public const int Item_Type_Rocket = 100;
    public const int Item_Type_Bomb = 101;
    public const int Item_Type_Disco = 102;
    public const int Item_Type_Hammer = 200;
    public const int Item_Type_Cropper = 201;
    public const int Item_Type_Weight = 202;
    public const int Item_Type_BlockBuster = 203;
    public const int Item_Type_PlayOn = 300;
    public const int Item_Type_EventBlueprint = 401;
    public const int Item_Type_EventPiggyBankCoin = 402;

    /// <summary>
    /// This and the other pop-up names used by FurlanePopup must appear in both its priority list
    /// and its switch. A name absent from the list stays ready without being picked, and one absent
    /// from the switch merely runs its callback.
    /// </summary>
    public const string RateUs = "RateUs";
    /// <summary>
    /// Not interchangeable with RateUs: the queue compares exact text, and this spelling would fall
    /// through to its default case.
    /// </summary>
    public const string Rate_Us_BI = "rate_us";
    public const string Settings_BI = "settings";
    public const string LikeUs = "LikeUs";
    public const string DailyBonus = "DailyBonus";
    public const string TreasureDialog = "TreasureDialog";
    public const string WinStreekOpen = "WinStreekOpen";
    public const string WinStreekClose = "WinStreekClose";
    public const string OneTimePassOpenDialog = "OneTimePassOpenDialog";
    public const string OneTimePassCloseDialog = "OneTimePassCloseDialog";
    public const string StarterPack = "StarterPack";
    /// <summary>
    /// The queue does not know interstitials by this name; it uses InterstitialAds, whose value is
    /// "interstitial".
    /// </summary>
    public const string InterstitialAd_Key = "InterstitialAd";
    public const string ConnectFacebook = "ConnectFacebook";

    public const int FirstChapterID = 1010;
    public const int FirstRoomID = 1004;
    public const int GuideFurnatureID = 101006;

    /// <summary>
    /// The statuses are exclusive values, not flags: 3 is a state of its own and not 1 and 2
    /// combined. Compare them for equality.
    /// </summary>
    public const int StarterPackStatus_NewPlayerNotShow = 0;
    public const int StarterPackStatus_OldPlayerNotShow = 1;
    public const int StarterPackStatus_AlreadyPaid = 2;
    public const int StarterPackStatus_ShouldShowButton = 3;
    public const int StarterPackStatus_AlreadyBuyStarterPack = 4;
    public const int StarterPackStatus_OutOfData = 5;
    public const int StarterPackStatus_OldPlayerOverLevel = 6;

    /// <summary>
    /// One slot for each property below, all starting at 0. A further mark needs a longer array,
    /// since index 4 would throw.
    /// </summary>
    private static readonly PerRun<float[]> timeMarks = new(() => new float[4]);

    // Seconds since the start of the run.
    public static ref float GameStartTime => ref timeMarks.Value[0];
    /// <summary>
    /// The reference makes the property assignable: setting it to 2.5f stores 2.5 in slot 1. A mark
    /// that was not set reads as 0, which looks the same as a moment at the very start.
    /// </summary>
    public static ref float GameConnectResServerTime => ref timeMarks.Value[1];
    public static ref float GameStartDownloadResTime => ref timeMarks.Value[2];
    /// <summary>
    /// Subtracting GameStartDownloadResTime gives a duration: marks of 3 and 10 mean 7 seconds.
    /// Both must have been set in the same run.
    /// </summary>
    public static ref float GameDownloadResEndTime => ref timeMarks.Value[3];

    /// <summary>
    /// The prefix is added without a check, so a key that already has it gets it twice, and null
    /// gives the prefix alone.
    /// </summary>
    public static string GetLocalKey(string s) => LocaleConfigManager.KeyPrefix + s;
}
