using System.Runtime.CompilerServices;

namespace Lexhaven.Engine;

/// <summary>The values of every <see cref="PerRun{T}"/> in one run.</summary>
internal sealed class RunSlots : IDisposable
{
    private static readonly StrongBox<int> reserved = new();

    private readonly Lock gate = new();
    private readonly Stack<IStrongBox> newestFirst = new();
    private IStrongBox?[] boxes = new IStrongBox?[256];

    public IStrongBox? this[int slot] => slot < boxes.Length ? boxes[slot] : null;

    public static int Reserve() => Interlocked.Increment(ref reserved.Value);

    /// <summary>Stores the box unless another thread was quicker, and returns the one that holds.</summary>
    public IStrongBox Fill(int slot, IStrongBox box)
    {
        lock (gate)
        {
            if (slot >= boxes.Length)
                Array.Resize(ref boxes, slot * 2);
            if (boxes[slot] is { } earlier)
                return earlier;

            newestFirst.Push(box);
            return boxes[slot] = box;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            while (newestFirst.TryPop(out var box))
                (box.Value as IDisposable)?.Dispose();
        }
    }
}
