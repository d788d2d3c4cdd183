namespace Lexhaven.Game.Save;

/// <summary>
/// A dictionary of the save profile that counts its changes. Edits made through the plain dictionary type count
/// nothing, which is how loading fills it.
/// </summary>
public sealed class StorageDictionary<TKey, TValue>(
    bool syncForce = false,
    bool syncForceRemote = false,
    bool isProgress = true
) : Dictionary<TKey, TValue>, IClearable, ICheckedOnRead
    where TKey : notnull
{
    public bool SyncForce => syncForce;
    public bool SyncForceRemote => syncForceRemote;

    /// <summary>False for the game's own bookkeeping, which is saved but dates nothing.</summary>
    public bool IsProgress => isProgress;

    public new TValue this[TKey key]
    {
        get => base[key];
        set
        {
            if (TryGetValue(key, out var stored) && EqualityComparer<TValue>.Default.Equals(stored, value))
                return;
            base[key] = value;
            OnStorageChanged();
        }
    }

    public new void Add(TKey key, TValue value)
    {
        base.Add(key, value);
        OnStorageChanged();
    }

    public new bool TryAdd(TKey key, TValue value)
    {
        if (ContainsKey(key))
            return false;
        Add(key, value);
        return true;
    }

    public new void Clear()
    {
        StorageWarnings.Deleting();
        base.Clear();
        OnStorageChanged();
    }

    public new bool Remove(TKey key)
    {
        StorageWarnings.Deleting();
        OnStorageChanged();
        return base.Remove(key);
    }

    void ICheckedOnRead.CheckRead() => ImpossibleValues.RefuseMissingRecords(Values);

    private void OnStorageChanged() => StorageManager.Instance.CountChange(SyncForce, SyncForceRemote, IsProgress);
}
