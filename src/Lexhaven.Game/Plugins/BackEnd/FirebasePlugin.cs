namespace Vantle;

/// <summary>Whether the back end is ready. Until it is, what would go to it is dropped.</summary>
public sealed class FirebaseState
{
    public static FirebaseState Instance => CommonSingleton<FirebaseState>.Instance;

    public bool Initialized { get; set; }

    public void Tell(Action<IBackEnd> call)
    {
        if (Initialized)
            Outside.Tell(call);
    }
}

/// <summary>The back end as a taker of events.</summary>
public sealed class FirebasePlugin : IDataStatProvider
{
    public override void Initialize()
    {
        FirebaseState.Instance.Initialized = false;
        var node = new Node("CrashlyticsInitializer");
        node.KeepAcrossScenes();
        node.Add<CrashlyticsInit>();
    }

    public override void TrackEvent(string eventId, long secondsInUTC, string info) =>
        FirebaseState.Instance.Tell(suite => suite.LogEvent(eventId, "param", info));

    public override string GetTrackeeID() => "firebase";

    public override string GetTrackerUrl(string name) => "";
}
