using System.Runtime.CompilerServices;

namespace Lexhaven.Engine;

/// <summary>
/// A static variable with one value for each run of the game, made on first use. A disposable value is disposed
/// when its run ends.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null)
{
    private readonly int slot = RunSlots.Reserve();

    public ref T Value
    {
        get
        {
            var slots = Runtime.Current.Slots;
            var box = slots[slot] ?? slots.Fill(slot, new StrongBox<T>(create is null ? default! : create()));
            return ref ((StrongBox<T>)box).Value!;
        }
    }
}
