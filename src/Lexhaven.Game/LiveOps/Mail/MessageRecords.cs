namespace Lexhaven.Game.LiveOps;

/// <summary>The support chat's notice of unread messages. It counts only when its flag is set.</summary>
public sealed class MsgJsonData
{
    public bool flag;
    public MsgJsonSubData? data;
}

/// <summary>The body of a <see cref="MsgJsonData"/>.</summary>
public sealed class MsgJsonSubData
{
    public int cs_message_count;
}

/// <summary>A message between friends.</summary>
public sealed class MsgInfo
{
    public bool status;
    public string? info;
    public string? from;
    public string? to;
    public int coin;
    public string? type;
    public int id;

    public override string ToString() => "[MsgInfo]";
}

/// <summary>A friend's gift that was taken.</summary>
public sealed class ConsumeMsgInfo
{
    public string? info;
    public int coin;
    public int mid;
}

/// <summary>Whether a reward was claimed.</summary>
public sealed class ClaimRewards
{
    public string? id;
    public bool status;
}

/// <summary>A support ticket.</summary>
public sealed class ComplainMsg
{
    public string? _id;
    public string? updateAt;
    public string? createdAt;
    public string? user_message;
    public string? reply_message;
    public string? PT;
    public string? email;
    public float IAP;
    public string? LevelId;
    public string? FBID;
    public string? FBName;
    public string? DeviceModule;
    public string? OSVersion;
    public string? CPU;
    public string? MemorySize;
    public int sourceType;
    public string? _serverDate;
    public long _svrTs;
    public int PID;
    public int __v;
}
