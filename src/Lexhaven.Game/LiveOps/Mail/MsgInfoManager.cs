namespace Lexhaven.Game.LiveOps;

/// <summary>Gifts between friends. No server carries them, so nothing is sent or received.</summary>
public sealed class MsgInfoManager : CommonSingleton<MsgInfoManager>
{
    private const float PollSeconds = 30;

    public List<MsgInfo> msgInfos { get; } = [];
    public bool isReceiveGift { get; set; }
    public float frame { get; private set; }

    public string getMsgIds() => $"[{string.Join(',', msgInfos.Select(message => message.id))}]";

    public void update() => frame = frame + Time.Delta >= PollSeconds ? 0 : frame + Time.Delta;

    /// <summary>The form that would carry the gifts.</summary>
    public Dictionary<string, string> sendGift(MsgInfo[] gifts) => new() { ["msgs"] = FieldJson.Write(gifts) };

    public void receiveMsg() { }

    public void consumeGift() { }
}
