using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Thrown by a handler to answer with an error. Whatever the request had written is rolled back.</summary>
internal sealed class Refusal(ErrorCode code, string message, IMessage? reply = null) : Exception(message)
{
    public ErrorCode Code => code;
    public IMessage? Reply => reply;
}
