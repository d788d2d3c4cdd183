using System.Reflection;

namespace Lexhaven.Game.Save;

/// <summary>
/// A record of the save profile. Each property is saved under its name with a lower-case first letter, in the order
/// of declaration, and counts its own changes, so nobody ever has to ask for a save.
/// </summary>
public abstract class StorageBase : IClearable
{
    /// <summary>Empties texts and collections and zeroes numbers; a <see cref="MemoryInt"/> keeps its value.</summary>
    public void Clear()
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var property in GetType().GetProperties(all))
        {
            var type = property.PropertyType;
            if (type == typeof(string))
                property.SetValue(this, "");
            else if (type.IsPrimitive)
                property.SetValue(this, Activator.CreateInstance(type));
            else
                (property.GetValue(this) as IClearable)?.Clear();
        }
    }

    /// <summary>Stores a value that can wait for the next timed save.</summary>
    /// <param name="isProgress">False for the game's own bookkeeping, which is saved but dates nothing.</param>
    protected void Set<T>(ref T field, T value, bool isProgress = true) =>
        Store(ref field, value, saveNow: false, isProgress);

    /// <summary>Stores a value and has it saved on the next frame.</summary>
    /// <param name="isProgress">False for the game's own bookkeeping, which is saved but dates nothing.</param>
    protected void SetAndSave<T>(ref T field, T value, bool isProgress = true) =>
        Store(ref field, value, saveNow: true, isProgress);

    /// <summary>Whether its changes are the player's progress, which dates the save on the device.</summary>
    protected virtual bool HoldsProgress() => true;

    private void Store<T>(ref T field, T value, bool saveNow, bool isProgress)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        StorageManager.Instance.CountChange(saveNow, isProgress: isProgress && HoldsProgress());
    }
}

/// <summary>A record or collection that clearing its owner reaches.</summary>
internal interface IClearable
{
    void Clear();
}
