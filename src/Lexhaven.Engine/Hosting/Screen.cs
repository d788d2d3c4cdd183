namespace Lexhaven.Engine;

/// <summary>The picture that the game draws, in pixels from its lower left corner.</summary>
public static class Screen
{
    public const int ReferenceWidth = 750;
    public const int ReferenceHeight = 1334;

    private static readonly PerRun<Vector2> size = new(() => new Vector2(ReferenceWidth, ReferenceHeight));

    private static readonly PerRun<int> qualityLevel = new(() => 2);

    /// <summary>How much the renderer may spend on the picture, from 0 to 2.</summary>
    public static ref int QualityLevel => ref qualityLevel.Value;

    public static Vector2 Size => size.Value;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;

    /// <summary>For the host, when the picture changes its size.</summary>
    public static void Resize(int width, int height) => size.Value = new Vector2(width, height);
}
