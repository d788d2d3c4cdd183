namespace Lexhaven.Game.App;

/// <summary>How the screens fit displays of other shapes than the reference canvas.</summary>
public sealed class ScreenFitUtils : CommonSingleton<ScreenFitUtils>
{
    public const int CanvasW = Screen.ReferenceWidth;
    public const int CanvasH = Screen.ReferenceHeight;
    public const float Ratio_4_3 = 1.3333f;
    public const float Ratio_16_10 = 1.61f;

    private static float Tallness => Screen.Size.Y / Screen.Size.X;

    public static bool isPadSize() => Tallness < Ratio_16_10;

    /// <summary>A tablet keeps the design height, a phone the design width.</summary>
    public static void AdjustScreenWidthAndHeight(Node canvas) => ResetCanvasScale(canvas, isPadSize() ? 1 : 0);

    public static void ResetCanvasScale(Node canvas, float match) => canvas.GetComponent<Canvas>()?.MatchHeight = match;

    /// <summary>On a tall screen, lifts the room's view so that what shows of it is three by four.</summary>
    public static void autoSizeCamera()
    {
        if (Tallness > Ratio_4_3)
            Camera.Main?.Viewport = new Rect(0, (Tallness - Ratio_4_3) / Tallness, 1, 1);
    }

    public static float GetScale() => 1.3122189f;

    public static float GetGuideScale()
    {
        var ratio = UiRoot.Instance.Node.Size / Screen.Size;
        return Tallness > 1.8f ? Math.Min(ratio.X, ratio.Y) : 0.75f;
    }
}

/// <summary>Fits the camera to a tall screen as it comes up.</summary>
public sealed class CameraAutoResize : Component
{
    protected override void OnCreated() => ScreenFitUtils.autoSizeCamera();
}
