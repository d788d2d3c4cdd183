/*
 * Orders cached byte arrays by last use, so that a new one that would not fit pushes out those
 * left unused longest. Adding, looking up and clearing share one lock, under which the running
 * size is kept equal to the sum of the lengths held.
 */
namespace Lexhaven.Game.Assets;

/// <summary>Keeps the bytes of recently used files in memory, within a budget.</summary>
public sealed class FileMemoryCacheManager : Manager<FileMemoryCacheManager>
{
    private const int maxMemoryCacheSize = 50 * 1024 * 1024;
    private const int maxSingleFileMemoryCacheSize = 5 * 1024 * 1024;

    // Least recently used first. A look-up reorders it, so readers need the lock as much as writers.
    private readonly OrderedDictionary<string, byte[]> dataMemoryCache = [];
    private readonly Lock gate = new();

    public int CurrentMemoryCacheSize { get; set; }

    public void AddDataToMemoryCache(string? key, byte[]? data)
    {
        if (data == null || string.IsNullOrEmpty(key) || data.Length >= maxSingleFileMemoryCacheSize)
            return;
        lock (gate)
        {
            // An entry already under this key goes first: Add throws on a duplicate, and the old
            // length must not stay counted.
            Evict(key);
            // With 48 MB held and 4 MB to add, entries go from the front until at most 46 MB
            // remain.
            while (dataMemoryCache.Count > 0 && CurrentMemoryCacheSize + data.Length > maxMemoryCacheSize)
                Evict(dataMemoryCache.GetAt(0).Key);
            dataMemoryCache.Add(key, data);
            CurrentMemoryCacheSize += data.Length;
            DebugUtil.Log("File data memory cache size : " + CurrentMemoryCacheSize);
        }
    }

    public byte[]? GetDataFromMemoryCache(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        lock (gate)
        {
            if (dataMemoryCache.Remove(key, out var data))
                dataMemoryCache.Add(key, data);
            return data;
        }
    }

    public void ClearMemoryCache()
    {
        lock (gate)
        {
            dataMemoryCache.Clear();
            CurrentMemoryCacheSize = 0;
        }
    }

    /// <summary>
    /// The caller must hold the lock.
    /// </summary>
    private void Evict(string key)
    {
        if (dataMemoryCache.Remove(key, out var data))
            CurrentMemoryCacheSize -= data.Length;
    }
}
