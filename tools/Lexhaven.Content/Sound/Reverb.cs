namespace Lexhaven.Content;

/// <summary>A small wooden room: eight echoes that feed one another and lose their brightness as they go.</summary>
internal static class Reverb
{
    /// <summary>How long an echo takes to fall by 60 dB.</summary>
    public const double Seconds = 1.4;

    private const float Brightness = 0.6f;

    // In samples. Primes, so that the echoes never line up into a tone.
    private static readonly int[] Delays = [419, 557, 683, 829, 1013, 1201, 1427, 1693];

    public static void Apply(float[] samples, double amount)
    {
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var losses = Array.ConvertAll(
            Delays,
            delay => (float)Math.Pow(0.001, delay / Seconds / Synthesiser.SampleRate)
        );
        var echoes = new float[lines.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var (sum, heard) = (0f, 0f);
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += Brightness * (losses[n] * lines[n][i % Delays[n]] - echoes[n]);
                sum += echoes[n];
                heard += n % 2 == 0 ? echoes[n] : -echoes[n];
            }
            // Each echo is reflected about the mean of all, which mixes them without adding energy.
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % Delays[n]] = samples[i] + echoes[n] - 2 * sum / lines.Length;
            samples[i] += (float)amount * heard / MathF.Sqrt(lines.Length);
        }
    }
}
