namespace Lexhaven.Engine;

/// <summary>The pictures that a camera draws besides its colours, for image effects to read.</summary>
[Flags]
public enum CameraPasses
{
    None = 0,
    Depth = 1,
    DepthAndNormals = 2,
}

/// <summary>Looks along its node's z axis, with x to the right and y up.</summary>
public sealed class Camera : Listed<Camera>
{
    public const float DefaultFieldOfView = 22;
    public const float DefaultFrameAspect = 0.75f;

    public static Camera? Main => All is [var first, ..] ? first : null;

    public float FieldOfView { get; set; } = DefaultFieldOfView;

    /// <summary>See <see cref="Engine.Lens"/>.</summary>
    public float FrameAspect { get; set; } = DefaultFrameAspect;

    public float NearClip { get; set; } = 1;

    public float FarClip { get; set; } = 1000;

    public int LayerMask { get; set; } = Layers.Everything;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Scenery behind everything, as wide as the viewport and hanging from its top.</summary>
    public Sprite? Backdrop { get; set; }

    /// <summary>Nearer to the origin than this, the backdrop grows as the scene does, so that the two keep together.</summary>
    public float BackdropDistance { get; set; } = 24;

    public float BackdropZoom => Math.Max(BackdropDistance / Math.Max(Node.Position.Length(), NearClip), 1);

    public CameraPasses Passes { get; set; }

    /// <summary>The part of the screen that it draws to, in fractions. What lies off the screen is cut away.</summary>
    [Transient]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Rect PixelRect => PixelRectIn(Screen.Size);

    public Lens Lens => new(FieldOfView, FrameAspect, NearClip, FarClip);

    public Matrix4x4 WorldToView => Matrix4x4.Invert(Node.WorldMatrix, out var view) ? view : Matrix4x4.Identity;

    public Matrix4x4 WorldToClip => WorldToView * Projection;

    private Matrix4x4 Projection => Lens.Projection(PixelRect.Width / PixelRect.Height);

    public Rect PixelRectIn(Vector2 targetSize)
    {
        var shown = Viewport.Intersect(new Rect(0, 0, 1, 1));
        return new Rect(shown.Min * targetSize, shown.Max * targetSize);
    }

    /// <summary>In screen pixels, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, WorldToClip);
        return new Vector3(PixelRect.Center + clip.AsVector2() / clip.W * PixelRect.Size / 2, clip.W);
    }

    public Ray ScreenToRay(Vector2 pixel)
    {
        var clip = (pixel - PixelRect.Center) / PixelRect.Size * 2;
        var projection = Projection;
        var ahead = new Vector3(clip.X / projection.M11, (clip.Y - projection.M32) / projection.M22, 1);
        return new Ray(Node.Position, Vector3.Normalize(Vector3.TransformNormal(ahead, Node.WorldMatrix)));
    }

    /// <summary>Draws this camera alone, off the screen. A run without graphics gets only the background.</summary>
    public Pixmap Capture(int width, int height) =>
        Host.Current.Find<ICameraCapture>()?.Capture(this, width, height) ?? Pixmap.Filled(width, height, Background);
}

/// <summary>The host's way of turning what a camera sees into pixels.</summary>
public interface ICameraCapture
{
    Pixmap Capture(Camera camera, int width, int height);
}
