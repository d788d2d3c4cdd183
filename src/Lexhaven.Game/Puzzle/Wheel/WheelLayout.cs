namespace Lexhaven.Game.Puzzle;

/// <summary>Where the letters sit on the wheel, and how large they are.</summary>
public static class WheelLayout
{
    private const float Radius = 500 * 0.65f / 2;
    private const float OddDrop = 20;

    public static float GetTouchLetterScale(int letters) =>
        letters < 6 ? 1 - 0.05f * (letters - 3) : 1 - 0.1f * (letters - 4);

    /// <summary>Slot 0 is at the top, and the others follow counter-clockwise.</summary>
    public static Vector2 Place(int slot, int letters)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * slot / letters + MathF.PI / 2);
        return new Vector2(Radius * cos, Radius * sin - (int.IsOddInteger(letters) ? OddDrop : 0));
    }

    /// <summary>As <see cref="Place"/>, with the small corrections that a wheel has until its first shuffle.</summary>
    public static Vector2 FirstPlace(int slot, int letters) =>
        Place(slot, letters)
        + (letters, slot) switch
        {
            (5 or 7, 0) => new Vector2(0, 15),
            (7, 1) => new Vector2(-10, 0),
            (7, 6) => new Vector2(10, 0),
            _ => Vector2.Zero,
        };

    /// <summary>Sattolo's shuffle: the result is a single cycle, so no letter keeps its slot.</summary>
    public static List<int> ShufflePositions(IEnumerable<int> slots)
    {
        List<int> shuffled = [.. slots];
        for (var i = shuffled.Count - 1; i > 0; i--)
        {
            var other = Rng.Range(0, i);
            (shuffled[i], shuffled[other]) = (shuffled[other], shuffled[i]);
        }
        return shuffled;
    }
}
