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
    protected void Set<T>(ref T field, T value) => Store(ref field, value, saveNow: false);

    /// <summary>Stores a value and has it saved on the next frame.</summary>
    protected void SetAndSave<T>(ref T field, T value) => Store(ref field, value, saveNow: true);

    /// <summary>Whether its changes are the player's progress, which dates the save on the device.</summary>
    protected virtual bool HoldsProgress() => true;

    private void Store<T>(ref T field, T value, bool saveNow)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        StorageManager.Instance.CountChange(saveNow, isProgress: HoldsProgress());
    }
}

/// <summary>A record or collection that clearing its owner reaches.</summary>
internal interface IClearable
{
    void Clear();
}
