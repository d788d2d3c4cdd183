namespace Lexhaven.Engine;

/// <summary>
/// Questions about the UI as a whole. Screen points are pixels from the bottom left; the UI's world has its origin in
/// the middle of the screen and a hundred design pixels to the unit.
/// </summary>
public static class Ui
{
    private const float ViewDepth = 100;

    /// <summary>Raised when any button is clicked, before its own listeners: the place for a click sound.</summary>
    public static event Action<Button>? ButtonClicked
    {
        add => UiStage.Current.ButtonClicked += value;
        remove => UiStage.Current.ButtonClicked -= value;
    }

    public static float UnitsPerScreenPixel => Canvas.DesignSize.Y / Canvas.PixelsPerUnit / Screen.Size.Y;

    public static bool IsPointerOver => HitTest(Input.Pointer) is not null;

    /// <summary>The text input that has the keyboard.</summary>
    public static TextInput? Focus => UiStage.Current.Focus;

    /// <summary>The planes around what the screen shows of the UI's world.</summary>
    public static Plane[] ViewPlanes() =>
        Frustum.Planes(
            Matrix4x4.CreateScale(new Vector3(new Vector2(2) / (Screen.Size * UnitsPerScreenPixel), 1 / ViewDepth))
        );

    public static Vector3 ScreenToWorld(Vector2 point) => new((point - Screen.Size / 2) * UnitsPerScreenPixel, 0);

    public static Vector2 WorldToScreen(Vector3 point) => point.XY() / UnitsPerScreenPixel + Screen.Size / 2;

    /// <summary>A screen point in the node's own coordinates; zero while the node is scaled to nothing.</summary>
    public static Vector2 ScreenToLocal(Node node, Vector2 point) =>
        Matrix3x2.Invert(ToScreen(node), out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public static Vector2 LocalToScreen(Node node, Vector2 point) => Vector2.Transform(point, ToScreen(node));

    /// <summary>The upright box around a node's rectangle on the screen.</summary>
    public static Rect ScreenRect(Node node) => node.Rect.Transform(ToScreen(node));

    /// <summary>The frontmost node that catches the pointer at a screen point.</summary>
    public static Node? HitTest(Vector2 point) => UiStage.Current.Visuals.HitTest(point);

    /// <summary>Settles layouts now, for code that needs sizes or places before the frame ends.</summary>
    public static void UpdateLayout() => UiStage.Current.UpdateLayout();

    internal static Matrix3x2 ToScreen(Node node)
    {
        var world = node.WorldMatrix;
        var toScreen = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        toScreen *= 1 / UnitsPerScreenPixel;
        toScreen.Translation += Screen.Size / 2;
        return toScreen;
    }
}
