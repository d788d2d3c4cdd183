namespace Vantle.PluginStructs;

/// <summary>How an operation of an outside service ended.</summary>
/// <param name="err">One of the error codes in <see cref="Constants"/>; 0 is success.</param>
/// <param name="channelErrno">The service's own number, or -1 when it gave only a text.</param>
public sealed record SDKError(int err = 0, int channelErrno = 0, string? errmsg = null)
{
    public override string ToString() => $"[SDKPluginError err({err}), channelErrno({channelErrno}), errmsg({errmsg})]";
}
