namespace KorvelSDK;

/// <summary>The bus of the typed events: accounts, profile, downloads, ads and purchases.</summary>
public sealed class EventManager : SubjectAggregation
{
    public static EventManager Instance => CommonSingleton<EventManager>.Instance;

    /// <summary>Fires an event that carries no data.</summary>
    public static void Raise<T>()
        where T : Subject<T>, new() => Instance.Trigger<T>().Trigger();
}
