using Google.Protobuf;

namespace KorvelSDK.Network.API.Protocol;

/// <summary>What holds for every message: its text form, and how a request names its reply.</summary>
public static class MessageTypes
{
    /// <summary>What <c>ToString</c> gives for any message, so that no log line can leak a field.</summary>
    public const string TextForm = "pb::JsonFormatter.ToDiagnosticString not supported on Native Platform";

    /// <summary>"CLogin" is answered by "SLogin".</summary>
    public static string ReplyName(string requestName) => $"S{requestName.AsSpan(1)}";

    public static IMessage Parse(string name, byte[] bytes)
    {
        var type = typeof(MessageTypes).Assembly.GetType($"{typeof(MessageTypes).Namespace}.{name}");
        if (!typeof(IMessage).IsAssignableFrom(type))
            throw new ArgumentException($"There is no message named {name}.", nameof(name));

        var message = (IMessage)Activator.CreateInstance(type)!;
        message.MergeFrom(bytes);
        return message;
    }
}
