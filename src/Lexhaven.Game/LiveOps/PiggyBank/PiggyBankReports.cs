/*
 * Sends the piggy bank's analytics by two routes: coin changes go out as item changes, the rest as
 * ops events. The event methods end in Send, which stamps the activity's id and the piggy bank
 * type. Those that go through SendWithPiggy also carry the config id as Data1 and the holdings as
 * Data2. Both are read from the model at the moment of the call, so calling after a change reports
 * the new state.
 */
using Bi = KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;

namespace Lexhaven.Game.LiveOps;

/// <summary>What the piggy bank tells analytics.</summary>
public static class PiggyBankReports
{
    private static PiggyBankActivityModel Model => PiggyBankActivityModel.Instance;

    public static void Coins(int before, int change, FurlanePos pos, params object?[] parameters) =>
        FurlaneCommon.Instance.m_BI.ItemChange_BI(
            Bi.Item.EventPiggyBankCoin,
            before,
            change,
            new FurlanePosData(pos, parameters)
        );

    /// <summary>
    /// Data1 holds the place here, where the piggy events put a config id.
    /// </summary>
    public static void IconShown() => Send(Bi.OpsEventAction.ShowIcon, FurlaneCommonConst.Lobby);

    public static void HelpShown() => Send(Bi.OpsEventAction.PopHelp);

    public static void NewPiggyShown() => Send(Bi.OpsEventAction.PopEventPromotion, Model.GetNowConfigId());

    public static void MainShown(bool isAuto) => SendWithPiggy(Bi.OpsEventAction.PopMain, isAuto);

    public static void BuyTapped() => SendWithPiggy(Bi.OpsEventAction.Play);

    public static void WarningShown() => SendWithPiggy(Bi.OpsEventAction.QuitPopup);

    /// <summary>
    /// The event asks about quitting, so a player who buys is sent as QuitNo.
    /// </summary>
    public static void WarningAnswered(bool buys) =>
        SendWithPiggy(buys ? Bi.OpsEventAction.QuitNo : Bi.OpsEventAction.QuitYes);

    private static void SendWithPiggy(Bi.OpsEventAction action, bool isAuto = false) =>
        Send(action, Model.GetNowConfigId(), Model.Holdings.ToInvariant(), isAuto);

    private static void Send(Bi.OpsEventAction action, string data1 = "", string data2 = "", bool isAuto = false) =>
        FurlaneCommon.Instance.m_BI.OpsEventActionBI(
            new Bi.OpsEvent
            {
                EventId = Model.ActivityId,
                EventType = Bi.OpsEventType.PiggyBank,
                EventAction = action,
                Data1 = data1,
                Data2 = data2,
                IsAuto = isAuto,
            }
        );
}
