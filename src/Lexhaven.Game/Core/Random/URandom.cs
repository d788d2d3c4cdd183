namespace Lexhaven.Game.Core;

/// <summary>Whole numbers from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
public readonly record struct IntRange(int min, int max);

/// <summary>Real numbers from <paramref name="min"/> to <paramref name="max"/>.</summary>
public readonly record struct FloatRange(float min, float max);

/// <summary>A small seeded generator. A draw with a key always gives the same value; one without moves on.</summary>
public sealed class URandom(int seed)
{
    private const int Modulus = 325648;
    private const int Increment = 270312;
    private const int Multiplier = 123856;

    private static readonly PerRun<URandom> shared = new(() => new URandom());

    public readonly int seed = seed;
    private int last = seed;

    public URandom()
        : this(Rng.Range(int.MinValue, int.MaxValue)) { }

    public static URandom main => shared.Value;

    public static int GetCode(string key) => (int)(MathF.Pow(StableHash(key) % 9651348, 3) % 7645289f);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value(string? key = null) => MathF.Abs((float)Scramble(BaseOf(key)) % Modulus / Modulus);

    public int Seed(string? key = null) => Scramble(BaseOf(key)) % Modulus;

    public URandom NewRandom(string? key = null) => new(Seed(key));

    /// <summary>Both bounds are included, in either order.</summary>
    public int Range(int min, int max, string? key = null)
    {
        var (low, high) = (Math.Min(min, max), Math.Max(min, max));
        return (int)MathF.Floor(low + (high + 1 - low) * Value(key));
    }

    public float Range(float min, float max, string? key = null) =>
        MathF.Min(min, max) + MathF.Abs(max - min) * Value(key);

    public int Range(IntRange range, string? key = null) => Range(range.min, range.max, key);

    public float Range(FloatRange range, string? key = null) => Range(range.min, range.max, key);

    public bool Chance(float probability, string? key = null) => Value(key) < probability;

    private int BaseOf(string? key) =>
        string.IsNullOrEmpty(key) ? last = Scramble(last) % Modulus : GetCode(key) + seed;

    private static int Scramble(int x) => unchecked(Multiplier * x + Increment);

    // The runtime's own string hash changes from run to run.
    private static int StableHash(string key) => key.Aggregate(0, (hash, letter) => unchecked(31 * hash + letter));
}
