namespace Lexhaven.Content;

/// <summary>The band. Decays are given for the C above middle C; lower notes ring longer and higher ones shorter.</summary>
public static class Instruments
{
    private const double Endless = 1000;

    private static readonly Instrument[] All =
    [
        // A tine's overtones lie far above its note and die at once, which leaves the round tone.
        new("kalimba", new(1, 1, 0.5), new(2, 0.1, 0.22), new(3, 0.035, 0.12), new(5.9, 0.16, 0.035))
        {
            Noise = new(1.5, 0.35, 0.008, 1),
            Release = 0.12,
        },
        new("piano", [.. FeltStrings()])
        {
            Attack = 0.007,
            Release = 0.11,
            Noise = new(0.6, 0.25, 0.02, 0.8),
        },
        new(
            "bell",
            new(1, 0.8, 0.8),
            new(1.0015, 0.2, 1),
            new(2, 0.24, 0.45),
            new(3, 0.07, 0.25),
            new(4.2, 0.06, 0.1),
            new(5.4, 0.03, 0.05)
        )
        {
            Attack = 0.002,
            Release = 0.2,
        },
        new("harp", new(1, 1, 0.55), new(2, 0.42, 0.3), new(3, 0.17, 0.18), new(4, 0.07, 0.11), new(5, 0.03, 0.07))
        {
            Attack = 0.004,
            Release = 0.15,
        },
        new("marimba", new(1, 1, 0.17), new(4, 0.22, 0.04), new(9.9, 0.04, 0.012)) { Noise = new(2, 0.25, 0.005, 1) },
        // Rich in its second and third harmonics, which are all that a phone's speaker can play of it.
        new("bass", new(1, 1, 0.45), new(2, 0.55, 0.3), new(3, 0.22, 0.2), new(4, 0.07, 0.12)) { Attack = 0.012 },
        new(
            "pad",
            new(0.9985, 0.3, Endless),
            new(1, 0.6, Endless),
            new(1.002, 0.25, Endless),
            new(2.002, 0.16, Endless),
            new(2.997, 0.05, Endless)
        )
        {
            Attack = 0.7,
            Release = 0.35,
        },
        new("wood", new(1, 1, 0.028), new(2.57, 0.4, 0.013), new(4.3, 0.14, 0.007))
        {
            Attack = 0.001,
            Noise = new(2, 0.6, 0.005, 1.2),
        },
        new("coin", new(1, 1, 0.22), new(2, 0.2, 0.12), new(2.76, 0.3, 0.07), new(4.1, 0.1, 0.04))
        {
            Attack = 0.001,
            Noise = new(3, 0.2, 0.004, 2),
        },
        new("drop", new(1, 1, 0.06), new(2, 0.12, 0.03)) { Attack = 0.005, Release = 0.025 },
        new("shaker") { Attack = 0.012, Noise = new(1, 1, 0.035, 1.6) },
        new("breeze") { Swells = true, Noise = new(1, 1, Endless, 2.2) },
    ];

    public static Instrument? Find(string name) => Array.Find(All, instrument => instrument.Name == name);

    /// <summary>Two strings a hair apart, one loud and brief and one that lingers; felt takes the top off both.</summary>
    private static IEnumerable<Overtone> FeltStrings()
    {
        const double stiffness = 0.0002;
        for (var n = 1; n <= 7; n++)
        {
            var ratio = n * Math.Sqrt(1 + stiffness * (n * n - 1));
            var gain = Math.Exp(-0.3 * (n - 1)) / n;
            yield return new(ratio, 0.62 * gain, 0.42 / Math.Sqrt(n));
            yield return new(ratio * 1.0006, 0.38 * gain, 1.7 / Math.Sqrt(n));
        }
    }
}
