namespace Lexhaven.Game.Save;

/// <summary>A count that is never negative, held in two random pieces so that a memory search cannot find it.</summary>
public sealed class MemoryInt : StorageBase, ICheckedOnRead
{
    private const int Scale = 8;

    // The document stores these two under their own names.
    private decimal _vc0;
    private int _vc1;

    public MemoryInt() { }

    public MemoryInt(int startValue) => SetValue(startValue);

    public int GetValue() => int.CreateSaturating(Sum);

    /// <summary>A negative value is stored as 0. Every change is saved on the next frame.</summary>
    public void SetValue(int value)
    {
        if (GetValue() == value)
            return;
        value = Math.Max(value, 0);
        _vc1 = int.CreateSaturating(Rng.Value * value);
        _vc0 = (decimal)(value - _vc1) / Scale;
        StorageManager.Instance.CountChange(saveNow: true);
    }

    // Only a count that SetValue can have left: a document may hold anything.
    void ICheckedOnRead.CheckRead() => ImpossibleValues.Refuse(Sum is >= 0 and <= int.MaxValue, "a count out of range");

    // Far beyond any count the sum would overflow, and the first piece alone tells which way it lies.
    private decimal Sum => Math.Abs(_vc0) <= int.MaxValue ? Math.Round(Scale * _vc0 + _vc1) : _vc0;

    public override bool Equals(object? other) => other is MemoryInt number && number.GetValue() == GetValue();

    // By identity, because the value changes.
    public override int GetHashCode() => base.GetHashCode();

    public override string ToString() => GetValue().ToInvariant();

    public static MemoryInt operator +(MemoryInt a, int b) => Saturated((long)a.GetValue() + b);

    public static MemoryInt operator -(MemoryInt a, int b) => Saturated((long)a.GetValue() - b);

    public static MemoryInt operator *(MemoryInt a, int b) => Saturated((long)a.GetValue() * b);

    public static MemoryInt operator /(MemoryInt a, int b) => new(a.GetValue() / b);

    public static MemoryInt operator +(MemoryInt a, MemoryInt b) => a + b.GetValue();

    public static MemoryInt operator -(MemoryInt a, MemoryInt b) => a - b.GetValue();

    public static MemoryInt operator *(MemoryInt a, MemoryInt b) => a * b.GetValue();

    public static MemoryInt operator /(MemoryInt a, MemoryInt b) => a / b.GetValue();

    public static bool operator ==(MemoryInt a, int b) => a.GetValue() == b;

    public static bool operator !=(MemoryInt a, int b) => !(a == b);

    public static bool operator ==(MemoryInt? a, MemoryInt? b) => Equals(a, b);

    public static bool operator !=(MemoryInt? a, MemoryInt? b) => !(a == b);

    // These three change their operand.
    public static MemoryInt operator -(MemoryInt a) => a.Become(-a.GetValue());

    public static MemoryInt operator ++(MemoryInt a) => a.Become(int.CreateSaturating(a.GetValue() + 1L));

    public static MemoryInt operator --(MemoryInt a) => a.Become(a.GetValue() - 1);

    // Wrapping round would turn a huge balance into nothing.
    private static MemoryInt Saturated(long value) => new(int.CreateSaturating(value));

    private MemoryInt Become(int value)
    {
        SetValue(value);
        return this;
    }
}
