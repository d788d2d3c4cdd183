/*
 * Accepts reports of exceptions, errors and common game events; the three bodies are empty, so a
 * call has no effect.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Analytics;

// TODO(Analytics): the event queue.
public sealed class BIManager : Manager<BIManager>
{
    public void SendException(Exception failure, int depth = 0) { }

    public void SendErrorEvent(BiEventCommon.Types.ErrorEvent error) { }

    public void SendCommonGameEvent(BiEventCommon.Types.CommonGameEventType type, string[] parameters) { }
}
