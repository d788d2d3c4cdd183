namespace Vantle;

/// <summary>The manners of talking to an outside service, which may throw, and may answer on any thread.</summary>
public static class Outside
{
    /// <summary>A callback that a service may call from anywhere: it runs on the main thread, in order.</summary>
    public static Action<T> OnMainThread<T>(Action<T> callback)
    {
        var runtime = Runtime.Current;
        return value => runtime.Post(() => callback(value));
    }

    /// <summary>Calls a service if the host has it. A failure is logged and goes no further.</summary>
    public static void Tell<TService>(Action<TService> call)
        where TService : class
    {
        if (Host.Current.Find<TService>() is { } service)
            Log.Guard(call, service);
    }

    /// <summary>A service's answer, or the default when it is missing or fails.</summary>
    public static T? Ask<TService, T>(Func<TService, T> question)
        where TService : class
    {
        T? answer = default;
        Tell<TService>(service => answer = question(service));
        return answer;
    }
}
