namespace Lexhaven.Game.Core;

/// <summary>The app was updated since the profile last saw it.</summary>
public sealed class NativeVersionChanged : Subject<NativeVersionChanged>
{
    public string OldVersion = "";
    public string NewVersion = "";

    public NativeVersionChanged Data(string oldVersion, string newVersion)
    {
        OldVersion = oldVersion;
        NewVersion = newVersion;
        return this;
    }
}

/// <summary>The resource server answered.</summary>
public sealed class ConnectResServerSuccessEvent : Subject<ConnectResServerSuccessEvent>;

/// <summary>The resource server could not be reached.</summary>
public sealed class ConnectResServerFailEvent : Subject<ConnectResServerFailEvent>
{
    public string Error = "";

    public ConnectResServerFailEvent Data(string error)
    {
        Error = error;
        return this;
    }
}

/// <summary>A download or its size probe reached a stage; for a probe, <c>data</c> is the tries left.</summary>
public sealed class DownloadFileEvent : Subject<DownloadFileEvent>
{
    public string name = "";
    public string stage = "";
    public int bytesDownloaded;
    public string data = "";

    public DownloadFileEvent Data(string name, string stage, int bytesDownloaded, string data)
    {
        this.name = name;
        this.stage = stage;
        this.bytesDownloaded = bytesDownloaded;
        this.data = data;
        return this;
    }
}
