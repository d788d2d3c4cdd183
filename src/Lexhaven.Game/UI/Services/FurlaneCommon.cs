using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.UI;

// TODO(UI): the service locator, its hooks and the event record.
public sealed class FurlaneCommon : CommonSingleton<FurlaneCommon>
{
    public FurlaneBIBase m_BI = new();
}

public class FurlaneBIBase
{
    public virtual void ItemChange_BI(BiEventLexhaven.Types.Item item, int before, int amount, FurlanePosData data) { }
}

public sealed class FurlanePosData
{
    public FurlanePos m_Pos;
}
