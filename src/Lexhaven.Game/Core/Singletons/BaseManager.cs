namespace Lexhaven.Game.Core;

/// <summary>A service with a set-up step.</summary>
public interface IManager
{
    void Init();
    void Reset();
    void Clear();
}

/// <summary>A plain singleton, created and initialised on first use.</summary>
public abstract class BaseManager<T> : IManager
    where T : class, IManager, new()
{
    private static readonly PerRun<T?> instance = new();

    public static T Instance => instance.Value ?? Create();

    public bool IsInit { get; private set; }

    public virtual void Init() => IsInit = true;

    public virtual void Reset() { }

    public virtual void Clear() { }

    private static T Create()
    {
        // Published first, so that Init may use Instance.
        var created = new T();
        instance.Value = created;
        created.Init();
        return created;
    }
}
