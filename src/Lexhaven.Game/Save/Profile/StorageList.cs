/*
 * Wraps editing members of List so that an edit also reports to StorageManager.CountChange, with
 * the three constructor flags passed along to say how it counts. Additions report directly, while
 * deletions and reorderings first pass through StorageWarnings. The members hide the base ones
 * rather than override them, so the variable's declared type picks the version that runs: an edit
 * that must count needs a StorageList reference and a member declared here.
 */
namespace Lexhaven.Game.Save;

/// <summary>
/// A list of the save profile that counts its changes. Edits made through the plain list type count nothing, which
/// is how loading fills it.
/// </summary>
public sealed class StorageList<T>(bool syncForce = false, bool syncForceRemote = false, bool isProgress = true)
    : List<T>,
        IClearable,
        ICheckedOnRead
{
    public bool SyncForce => syncForce;
    public bool SyncForceRemote => syncForceRemote;

    /// <summary>False for the game's own bookkeeping, which is saved but dates nothing.</summary>
    public bool IsProgress => isProgress;

    public new T this[int index]
    {
        get => base[index];
        set
        {
            // Storing an equal value counts nothing. Reading the old item first also makes a bad
            // index throw before anything is counted.
            if (EqualityComparer<T>.Default.Equals(base[index], value))
                return;
            base[index] = value;
            OnStorageChanged();
        }
    }

    public new void Add(T item)
    {
        base.Add(item);
        OnStorageChanged();
    }

    public new void AddRange(IEnumerable<T> items)
    {
        base.AddRange(items);
        OnStorageChanged();
    }

    public new void Insert(int index, T item)
    {
        base.Insert(index, item);
        OnStorageChanged();
    }

    public new void InsertRange(int index, IEnumerable<T> items)
    {
        base.InsertRange(index, items);
        OnStorageChanged();
    }

    public new void Clear()
    {
        base.Clear();
        OnDeleting();
    }

    public new void RemoveAt(int index)
    {
        base.RemoveAt(index);
        OnDeleting();
    }

    public new void RemoveRange(int index, int count)
    {
        base.RemoveRange(index, count);
        OnDeleting();
    }

    public new bool Remove(T item)
    {
        // Counted ahead of the search, so the change counts even when no item matches.
        OnDeleting();
        return base.Remove(item);
    }

    public new int RemoveAll(Predicate<T> match)
    {
        OnDeleting();
        return base.RemoveAll(match);
    }

    public new void Reverse()
    {
        base.Reverse();
        OnReordered();
    }

    public new void Sort(Comparison<T> comparison)
    {
        base.Sort(comparison);
        OnReordered();
    }

    private void OnDeleting()
    {
        StorageWarnings.Deleting();
        OnStorageChanged();
    }

    private void OnReordered()
    {
        StorageWarnings.Changing();
        OnStorageChanged();
    }

    /// <summary>
    /// Refuses null items only where T is a StorageBase; a list of strings may hold null.
    /// </summary>
    void ICheckedOnRead.CheckRead() => ImpossibleValues.RefuseMissingRecords(this);

    private void OnStorageChanged() => StorageManager.Instance.CountChange(SyncForce, SyncForceRemote, IsProgress);
}
