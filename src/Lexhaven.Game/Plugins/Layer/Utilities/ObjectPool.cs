/*
 * Hands out reusable objects from one pool per type. The first use of a type runs the factory in
 * its container, which creates the pool and enters it in the shared list, and Shrink walks that
 * list to trim the pools.
 */
namespace Vantle;

public interface IObjectPool
{
    object Alloc();
    void Free(object item);
    void Shrink();
}

/// <summary>Keeps objects for reuse.</summary>
public sealed class ObjectPoolImp<T> : IObjectPool
    where T : class, new()
{
    private readonly Stack<T> m_CachedObjects = new();

    public T AllocTyped() => m_CachedObjects.TryPop(out var cached) ? cached : new T();

    public object Alloc() => AllocTyped();

    /// <summary>
    /// The object goes back as it is, so clear its state before freeing it. One of another type
    /// fails the cast.
    /// </summary>
    public void Free(object item) => m_CachedObjects.Push((T)item);

    /// <summary>Lets half of the kept objects go.</summary>
    public void Shrink()
    {
        // The target is fixed before the first pop: five objects shrink to two, and one shrinks to
        // none.
        for (var kept = m_CachedObjects.Count / 2; m_CachedObjects.Count > kept; )
            m_CachedObjects.Pop();
    }
}

/// <summary>One pool for each type.</summary>
public static class ObjectPool
{
    private static readonly PerRun<List<IObjectPool>> m_AllPools = new(() => []);

    public static ObjectPoolImp<T> Get<T>()
        where T : class, new() => ObjectPoolContainer<T>.Pool.Value;

    public static void Shrink() => m_AllPools.Value.ForEach(pool => pool.Shrink());

    private static class ObjectPoolContainer<T>
        where T : class, new()
    {
        public static readonly PerRun<ObjectPoolImp<T>> Pool = new(() =>
        {
            var pool = new ObjectPoolImp<T>();
            m_AllPools.Value.Add(pool);
            return pool;
        });
    }
}
