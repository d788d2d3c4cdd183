/*
 * Turns a reported position and its parameters into the game events to send. Of answers the one
 * position that stands for two events itself, then asks StartUp, Rooms, Prompts, HomeGuide and
 * WordGuide in turn; each returns null for a position that it does not list, which passes the
 * question on. The rows read their parameters through PositionParameters: Text throws when the
 * parameter is missing, OptionalText gives empty text only when there are no parameters at all,
 * and FirstIfText gives empty text for anything but a leading string.
 */
using System.Globalization;
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types.GameEventType;
using static Lexhaven.Game.Services.FurlaneCommon.FurlanePos;

namespace Lexhaven.Game.Analytics;

/// <summary>Which game events a reported moment stands for. Most positions stand for none.</summary>
internal static class PositionEvents
{
    /// <summary>
    /// Sent by RoomDownload as the room while localDataBaseMamager is null; DecoBI is then not
    /// asked for a room id.
    /// </summary>
    private const string RoomWithoutHouse = "1004";

    public static GameEvent[] Of(FurlanePosData data)
    {
        // This has to come before the chain below, which can yield one event at most. The slot tap
        // precedes the guide in the array.
        if (data.m_Pos == ClickStartToBuildSofa)
            return [Event(GameEventFteDecorSlotTap), Event(GameEventFteSelectDecorGuide)];

        // The first table that knows the position wins and the later ones are not run, so a
        // position listed in two tables would get only the earlier event. No match gives an empty
        // array, not null.
        return (StartUp(data) ?? Rooms(data) ?? Prompts(data) ?? HomeGuide(data) ?? WordGuide(data.m_Pos)) is { } one
            ? [one]
            : [];
    }

    /// <summary>
    /// ConnectedGameServer sends its text as Status and leaves Data1 empty, while
    /// CreatePlayerAccountSuccessfully sends the same parameter as Data1. ShowChapterChooseUI and
    /// Word_Enter_Game_Loading_Start give equal events, so the receiver cannot tell them apart.
    /// </summary>
    private static GameEvent? StartUp(FurlanePosData data) =>
        data.m_Pos switch
        {
            ClickIconAndStartGame => Event(GameEventLaunchApp),
            PopupPrivacy => Event(GameEventPrivacyPop),
            PrivacyAccept => Event(GameEventPrivacyAccept),
            ShowLoginPage => Event(GameEventEnterLoginScreen),
            CreateGuestAccount => Event(GameEventLoginTapPlay),
            ConnectedGameServer => Event(GameEventConnectSeverSuccess, status: data.FirstIfText(), isAuto: true),
            CreatePlayerAccountSuccessfully => Event(GameEventCreateProfileSuccess, data.FirstIfText(), isAuto: true),
            ShowChapterChooseUI or Word_Enter_Game_Loading_Start => Event(GameEventEnterGameLoadingStart),
            UpgradeAppPop => Upgrade(GameEventUpgradeAppPop, data),
            UpgradeAppPop_Upgrade => Upgrade(GameEventUpgradeAppUpgrade, data),
            UpgradeAppPop_Later => Upgrade(GameEventUpgradeAppLater, data),
            UpgradeAppPop_Close => Upgrade(GameEventUpgradeAppClose, data),
            ChooseArchivePop => Event(GameEventChooseProfilePop, data.OptionalText(1), isAuto: true),
            ArchiveChoosed => Event(GameEventChooseProfileSelect, data.OptionalText(1)),
            ServerNotifyMessage => Event(GameEventPushSend, data.OptionalText(1)),
            ServerNotifyMessageClicked => Event(GameEventPushClicked, data.OptionalText(1)),
            _ => null,
        };

    /// <summary>
    /// DownloadRoom without parameters sends a bare event; with any at all it goes to RoomDownload,
    /// which needs three. The two tour starts differ only in IsAuto.
    /// </summary>
    private static GameEvent? Rooms(FurlanePosData data) =>
        data.m_Pos switch
        {
            UnlockRoom => Event(GameEventUnlockRoom, DecoBI.GetRoomID().ToInvariant(), isAuto: true),
            DownloadRoom => data.Count() > 0 ? RoomDownload(data) : Event(GameEventDownloadRoom),
            RoomTourStart => Event(GameEventRoomTourStart, data.Text(1)),
            RoomTourStart_Auto => Event(GameEventRoomTourStart, data.Text(1), isAuto: true),
            RoomTourEnd => Event(GameEventRoomTourEnd, data.Text(1)),
            ShareBtnShow => Event(GameEventShareShow, data.Text(1)),
            ShareBtnClicked => Event(GameEventShareTap, data.Text(1), data.Text(2)),
            _ => null,
        };

    /// <summary>
    /// The guarded LikeUsPop row must stand before the plain one: exactly two parameters are sent
    /// on, while one or three fall through to the plain row and are dropped. BindFacebookResult
    /// takes either no parameters or at least two, because OptionalText(2) throws when there is
    /// just one. ContactUsPop counts as automatic only if its first parameter reads "rate_us", and
    /// OpenShop only outside the deco part.
    /// </summary>
    private static GameEvent? Prompts(FurlanePosData data) =>
        data.m_Pos switch
        {
            OpenShop => Event(GameEventOpenShop, DecoBI.GetLobbyOrLevel(), isAuto: !WordCommonUtils.IsInDeco()),
            OpenSettings => Event(GameEventSettingsOpen),
            SettingInviteClicked => Event(GameEventSettingsInvite, data.OptionalText(1)),
            OpenCommunity => Event(GameEventOpenCommunity, data.FirstIfText()),
            ContactUsPop => Event(GameEventContactUs, data.OptionalText(1), isAuto: data.OptionalText(1) == "rate_us"),
            RateUsPop => data.Count() > 0 ? RatePrompt(data) : Event(GameEventRateUsPop),
            RateUs5Star => Event(GameEventRateUs5),
            RateUsCloseImediately => Event(GameEventRateUsClose),
            LikeUsPop when data.Count() == 2 => Event(GameEventLikeUsPop, data.Text(1), data.Text(2), isAuto: true),
            LikeUsPop => Event(GameEventLikeUsPop),
            LikeUsClickLike => Event(GameEventLikeUsLike),
            LikeUsClickLater => Event(GameEventLikeUsLater),
            BindFacebookPop => Event(GameEventBindFacebookPop),
            BindFacebookClickBind => Event(GameEventBindFacebookBind, data.OptionalText(1)),
            BindFacebookClickLater => Event(GameEventBindFacebookLater),
            BindFacebookResult => Event(
                GameEventBindFacebookBindResult,
                data.OptionalText(1),
                status: data.OptionalText(2)
            ),
            _ => null,
        };

    /// <summary>
    /// A row for ClickStartToBuildSofa would have no effect here, as Of answers that position
    /// before it asks this table.
    /// </summary>
    private static GameEvent? HomeGuide(FurlanePosData data) =>
        data.m_Pos switch
        {
            GetInTheFirstChapter => Event(GameEventFteEnterRoom),
            FteWelcomePopUp => Event(GameEventFteWelcomePopup),
            FteWelcomeContinue => Event(GameEventFteWelcomeContinue),
            FteAnimationStart => Event(GameEventFteAnimationStart, data.FirstIfText()),
            FteAnimationSkip => Event(GameEventFteAnimationSkip, data.FirstIfText()),
            ShowBuildSofaDialog => Event(GameEventFteDecorSlotGuide),
            ClickChooseSofaStyle => Event(GameEventFteSelectDecorTap, data.FirstIfText()),
            ClickConfirmToCompleteSofaDecoration => Event(GameEventFteConfirmDecorTap),
            ShowButtonEnterMatch => Event(GameEventFteWordLevelGuide),
            ClickButtonAndEnteringMatchScene => Event(GameEventFteWordLevelTapIcon),
            _ => null,
        };

    /// <summary>
    /// Each row chooses the level number that goes with the step: InLevel sends the player's
    /// present level, AfterLevel the one before it. A new step needs the same choice.
    /// </summary>
    private static GameEvent? WordGuide(FurlanePos pos) =>
        pos switch
        {
            WordFte_Begin => InLevel(GameEventFteWord1),
            WordFte_1Complete => InLevel(GameEventFteWord1Complete),
            WordFte_2Complete => AfterLevel(GameEventFteWord2Complete),
            WordFte_LevelBoxGuide => AfterLevel(GameEventFteLevelBoxGuide),
            WordFte_BoostGuide => InLevel(GameEventFteBoostGuide),
            WordFte_BackDecoGuide => AfterLevel(GameEventFteBackDecorGuide),
            WordFte_BackDecoGuideContinue => AfterLevel(GameEventFteBackDecorContinue),
            WordFte_BackDecoGuideHome => AfterLevel(GameEventFteBackDecorHome),
            WordFte_BonusWordGuide => InLevel(GameEventFteBonusWordGuide),
            WordFte_BonusWordGuideClose => InLevel(GameEventFteBonusWordGuideClose),
            WordFte_BonusWordGetGuide => InLevel(GameEventFteBonusWordGetGuide),
            WordFte_SpecificHintGuide => InLevel(GameEventFteSpecificHintGuide),
            WordFte_SpecificHintGuideClose => InLevel(GameEventFteSpecificHintGuideClose),
            WordFte_SuperHintGuide => InLevel(GameEventFteSuperHintGuide),
            WordFte_SuperHintGuideClose => InLevel(GameEventFteSuperHintGuideClose),
            _ => null,
        };

    /// <summary>
    /// The four upgrade positions must come with two parameters; a missing one throws an
    /// ArgumentException that names the position and the number.
    /// </summary>
    private static GameEvent Upgrade(GameEventType type, FurlanePosData data) =>
        Event(type, data.Text(1), data.Text(2), isAuto: true);

    /// <summary>
    /// Data1 is the reported level and not the first parameter, which is ignored. The second must
    /// be a boxed bool, since the cast only unboxes: the text "true" would throw an
    /// InvalidCastException.
    /// </summary>
    private static GameEvent RatePrompt(FurlanePosData data) =>
        Event(GameEventRateUsPop, FurlaneCommon.ReportedLevel.ToInvariant(), isAuto: (bool)data.Value(2));

    /// <summary>
    /// Sets the fields directly because Event takes no duration. The first parameter is not read,
    /// the second is the status and the third the duration, as a number or as its text: 1500 and
    /// "1500" both give 1500, while a negative number throws an OverflowException.
    /// </summary>
    private static GameEvent RoomDownload(FurlanePosData data) =>
        new()
        {
            GameEventType = GameEventDownloadRoom,
            IsAuto = true,
            Status = data.Text(2),
            Duration = Convert.ToUInt64(data.Value(3), CultureInfo.InvariantCulture),
            Data1 = GlobalData.localDataBaseMamager is null ? RoomWithoutHouse : DecoBI.GetRoomID().ToInvariant(),
        };

    private static GameEvent InLevel(GameEventType type) =>
        Event(type, MUserInfoManager.Instance.GetLevel().ToInvariant());

    /// <summary>
    /// For steps reported once the level has already moved on: when GetLevel gives 3, Data1 is "2".
    /// </summary>
    private static GameEvent AfterLevel(GameEventType type) =>
        Event(type, (MUserInfoManager.Instance.GetLevel() - 1).ToInvariant());

    /// <summary>
    /// The texts default to "" and not to null, because the string setters of protobuf messages
    /// throw on null.
    /// </summary>
    private static GameEvent Event(
        GameEventType type,
        string data1 = "",
        string data2 = "",
        string status = "",
        bool isAuto = false
    ) =>
        new()
        {
            GameEventType = type,
            IsAuto = isAuto,
            Status = status,
            Data1 = data1,
            Data2 = data2,
        };
}
