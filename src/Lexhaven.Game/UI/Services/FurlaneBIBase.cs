/*
 * Gives game code one object to send its analytics events to, with a method for each kind of
 * event. The bodies are empty, so a derived class overrides just what it wants to report and
 * callers need no check for a missing reporter. FurlaneCommon holds the instance in its m_BI slot.
 */
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;

namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>The analytics hook. By default nothing is reported.</summary>
public class FurlaneBIBase
{
    public virtual void BI_Login(bool bindFacebook) { }

    public virtual void GeneralGameEvent_BI(
        GameEventType type,
        string data = "",
        string data2 = "",
        string data3 = ""
    ) { }

    public virtual void DownloadFile_BI(GameEventType type, string fileName, string downloadBytes, string reason) { }

    public virtual void ItemChange_BI(Item item, int originCount, int addCount, FurlanePosData data) { }

    /// <summary>
    /// FurlaneCommon.Report ends here with its arguments packed into the position data;
    /// InvokeMatchBI, for one, sends the reported level as the first parameter.
    /// </summary>
    public virtual void BIListening(FurlanePosData pos) { }

    public virtual void Ads_BI(FurlanePos pos, string type, uint placement) { }

    /// <param name="product">The store's record of what was bought.</param>
    public virtual void IAPSucceedEvent(bool isPackage, string productId, float price, int amount, Product? product) { }

    public virtual void Decoration_BI(
        FurlanePos pos,
        int roomID,
        int enterRoomTime = 0,
        int uncompletePositionNumber = 0,
        int itemID = 0,
        int itemStyle = 0,
        int changeStypeTimesBeforeConfirm = 0,
        int changeStyleTimes = 0
    ) { }

    public virtual void OpsEventActionBI(
        int action,
        int round,
        int eventType,
        string data1,
        string data2,
        bool isAuto,
        string eventId
    ) { }

    /// <summary>
    /// Neither overload calls the other, so a hook that wants both forms must override both.
    /// </summary>
    public virtual void OpsEventActionBI(OpsEvent record) { }

    public virtual void Word_BI(GameModel model) { }
}
