using System.Globalization;

namespace Lexhaven.Engine;

/// <summary>Everything that a run of the game takes from the world outside it.</summary>
public sealed class Host
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>The writable folder that outlives the run.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of built content that ships with the game.</summary>
    public required string ContentFolder { get; init; }

    public required TimeProvider Clock { get; init; }
    public required Random Random { get; init; }

    /// <summary>Receives every log line, on whichever thread wrote it.</summary>
    public required Action<LogLevel, string> Log { get; set; }

    public bool HasNetwork { get; set; } = true;

    /// <summary>Whether <see cref="DefaultCulture"/> reaches the process. A test host only notes it, since its games share one.</summary>
    public bool AppliesCulture { get; init; }

    /// <summary>The culture of every thread that has not chosen its own, once the game has named one.</summary>
    public CultureInfo? DefaultCulture
    {
        get;
        set
        {
            field = value;
            if (AppliesCulture)
                CultureInfo.DefaultThreadCurrentCulture = value;
        }
    }

    public static Host Current => Runtime.Current.Host;

    public Host Provide<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T? Find<T>()
        where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");
}
