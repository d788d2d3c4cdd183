/*
 * Packs reports into BiEventLexhaven messages and hands them to BIManager. An override passes
 * Report a delegate that builds the message; Guarded runs it, and Send adds the common fields and
 * passes it on. Building inside the delegate matters, because the guard covers only what runs
 * there. BIListening first lets Funnel decide whether the step is still to be reported, and Track
 * goes to the SDK's data provider instead.
 */
using System.Runtime.CompilerServices;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json;
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;

namespace Lexhaven.Game.Analytics;

/// <summary>
/// The game's analytics hook: turns what the features report into events for the queue. A report that fails is
/// logged and dropped, for its caller may be half way through a payment. Ads and purchases are reported by their own
/// managers, so those two operations stay empty.
/// </summary>
public sealed class DecoBI : FurlaneBIBase
{
    /// <summary>
    /// Gives 0 while there is no house database, the same number that HouseProgress falls back to.
    /// </summary>
    public static int GetRoomID() =>
        GlobalData.localDataBaseMamager is { } house ? Global.GetRoomIdFromChapterID(house.GetNowMainTaskID()) : 0;

    public static string GetLobbyOrLevel() => WordCommonUtils.IsInDeco() ? "lobby" : "level";

    public override void BI_Login(bool bindFacebook)
    {
        if (bindFacebook)
            AdjustSocailLogin();
        // A message with no body of its own: Send still fills in the wallet, progress and
        // language. A failure in the social login above is caught in Track and does not stop it.
        Report(() => new());
    }

    public override void GeneralGameEvent_BI(
        GameEventType type,
        string data = "",
        string data2 = "",
        string data3 = ""
    ) =>
        Report(() =>
            new()
            {
                GameEvent = new()
                {
                    GameEventType = type,
                    Data1 = data,
                    Data2 = data2,
                    Data3 = data3,
                },
            }
        );

    /// <summary>
    /// Shares the general event's path, so a failure is logged under GeneralGameEvent_BI and not
    /// under this name.
    /// </summary>
    public override void DownloadFile_BI(GameEventType type, string fileName, string downloadBytes, string reason) =>
        GeneralGameEvent_BI(type, fileName, downloadBytes, reason);

    public override void ItemChange_BI(Item item, int originCount, int addCount, FurlanePosData data) =>
        Report(() => new() { ItemChange = ItemChanges.Describe(item, originCount, addCount, data) });

    public override void BIListening(FurlanePosData pos) =>
        Guarded(() =>
            Funnel.Pass(
                pos.m_Pos,
                () =>
                {
                    // Send is called bare because Guarded already surrounds it. If one throws, the
                    // rest are skipped and Pass leaves its flag unset, so the step can be reported
                    // again.
                    foreach (var raised in PositionEvents.Of(pos))
                        Send(new() { GameEvent = raised });
                }
            )
        );

    public override void Decoration_BI(
        FurlanePos pos,
        int roomID,
        int enterRoomTime = 0,
        int uncompletePositionNumber = 0,
        int itemID = 0,
        int itemStyle = 0,
        int changeStypeTimesBeforeConfirm = 0,
        int changeStyleTimes = 0
    )
    {
        // Positions without an arm give null and send nothing. A first purchase reports 0 restyles
        // whatever changeStyleTimes holds, and a completed room carries only its id.
        var step = pos switch
        {
            FurlanePos.EnterRoom => Visit("enter_room"),
            FurlanePos.OpenBluePrint => Visit("open_blueprint"),
            FurlanePos.FirstTimeBuyDecoStyle => Choice("purchase_style", restyles: 0),
            FurlanePos.ChangeStyle => Choice("change_style", changeStyleTimes),
            FurlanePos.CompleteRoom => new() { Feature = "complete_room", RoomId = (uint)roomID },
            _ => null,
        };
        if (step is not null)
            Report(() => new() { Decoration = step });

        Decoration Visit(string feature) =>
            new()
            {
                Feature = feature,
                RoomId = (uint)roomID,
                RoomEnterTime = (uint)enterRoomTime,
                RoomTask = (uint)uncompletePositionNumber,
            };

        Decoration Choice(string feature, int restyles) =>
            new()
            {
                Feature = feature,
                RoomId = (uint)roomID,
                RoomEnterTime = (uint)enterRoomTime,
                RoomItemId = (ulong)itemID,
                ItemStyleId = (ulong)itemStyle,
                ItemDecisionTime = (uint)changeStypeTimesBeforeConfirm,
                ItemChangeTime = (uint)restyles,
            };
    }

    /// <summary>The action and the type go out as they come, in whichever numbering the caller uses.</summary>
    public override void OpsEventActionBI(
        int action,
        int round,
        int eventType,
        string data1,
        string data2,
        bool isAuto,
        string eventId
    ) =>
        Report(() =>
            new()
            {
                OpsEvent = new()
                {
                    EventId = eventId,
                    EventType = (BiEventLexhaven.Types.OpsEventType)eventType,
                    EventAction = (BiEventLexhaven.Types.OpsEventAction)action,
                    IsAuto = isAuto,
                    Round = (uint)(round + 1),
                    Data1 = data1,
                    Data2 = data2,
                },
            }
        );

    /// <summary>
    /// Sends the caller's record unchanged, whereas the overload above counts rounds from one: its
    /// round 0 goes out as 1.
    /// </summary>
    public override void OpsEventActionBI(OpsEvent record) => Report(() => new() { OpsEvent = record });

    public override void Word_BI(GameModel model) => Report(() => new() { Word = LevelSummary.Of(model) });

    public void AdjustSocailLogin() => Track("social_login", new { });

    public void Adjust_Purchase_BI(float price) => Track("purchase", new { priceUS = price });

    public void SetBICommon(Common common)
    {
        var wallet = MUserInfoManager.Instance;
        common.Coin = (ulong)wallet.GetCoins();
        common.Cash = (ulong)wallet.GetCashs();
        // One below the current level: a player on level 12 is reported with 11.
        common.MaxWordLevel = (uint)(wallet.GetLevel() - 1);
        (common.CurrentHouseId, common.CurrentHouseCompletion) = HouseProgress();
        common.Offline = !APIManager.Instance.HasNetwork;
        common.SettingLanguage = LocaleConfigManager.Instance.GetCurrentLocale().Replace("locale", "");
    }

    private static (uint Room, uint FinishedTasks) HouseProgress()
    {
        try
        {
            // The pair is returned whole or not at all: if the second read throws, the room is
            // lost too and both go out as 0.
            return ((uint)GetRoomID(), (uint)(GlobalData.localDataBaseMamager?.GetNowRoomTaskFinishedCount() ?? 0));
        }
        catch (Exception failure)
        {
            // The event is still worth having without them.
            Log.Warning($"Analytics cannot read the house: {failure.Message}");
            return default;
        }
    }

    /// <summary>
    /// Without a data provider nothing is serialized or sent. The property names of info become the
    /// JSON keys, so renaming priceUS changes what is sent.
    /// </summary>
    private static void Track(string eventId, object info) =>
        Guarded(() => SDK.GetInstance().dataProvider?.TrackEvent(eventId, 0, JsonConvert.SerializeObject(info)));

    private static void Guarded(Action report, [CallerMemberName] string operation = "") =>
        Log.Guard($"Analytics dropped an event in {operation}: ", report);

    /// <summary>
    /// Hands the caller's name on, for Guarded would otherwise fill in Report as the operation.
    /// </summary>
    private void Report(Func<BiEventLexhaven> build, [CallerMemberName] string operation = "") =>
        Guarded(() => Send(build()), operation);

    /// <summary>
    /// Needs a surrounding Guarded, since it catches nothing itself. The fresh Common is attached
    /// and filled just before sending, so its figures are those of that moment.
    /// </summary>
    private void Send(BiEventLexhaven message)
    {
        SetBICommon(message.Common = new());
        BIManager.Instance.SendEvent(message);
    }
}
