/*
 * Places, sizes and aligns nodes, mostly by passing the work on to Node and Ui. The real
 * arithmetic is in CalculateHorizontalNormalizedPosition, whose result HorizontallyAlign writes to
 * the view's progress.
 */
namespace Lexhaven.Game.UI;

public static partial class WordCommonUtils
{
    public static void AddChild(Node? parent, Node? node)
    {
        if (!parent || !node)
            return;

        // The reset follows the move, so that it applies under the new parent.
        node.SetParent(parent);
        node.Reset();
    }

    public static void SetVisible(Node node, bool visible) => node.Active = visible;

    public static void DestroyAllChildren(Node node) => node.RemoveAllChildren();

    public static Rect GetTransformSize(Node node) => node.Rect;

    public static void SetTransformWidth(Node node, float w) => node.SizeOffset = node.Size with { X = w };

    public static void SetTransformHeight(Node node, float h) => node.SizeOffset = node.Size with { Y = h };

    public static Vector2 ScreenToCanvasPos(Node parent, Vector2 screenPoint) => Ui.ScreenToLocal(parent, screenPoint);

    public static Vector2 WorldToCanvasPos(Node parent, Vector3 worldPoint) =>
        ScreenToCanvasPos(parent, Ui.WorldToScreen(worldPoint));

    /// <summary>Scrolls sideways until a point of the target, 0 its left edge and 1 its right, is in the middle.</summary>
    public static void HorizontallyAlign(ScrollView view, Node target, float alignment) =>
        view.Progress = view.Progress with { X = CalculateHorizontalNormalizedPosition(view, target, alignment) };

    public static float CalculateHorizontalNormalizedPosition(ScrollView view, Node target, float alignment)
    {
        var content = view.Content!;
        // For a target 200 wide, alignment 0 shifts the point 100 left of the centre, 0.5 leaves
        // it there and 1 shifts it 100 right.
        var point = target.Rect.Center + new Vector2((alignment - 0.5f) * target.Size.X, 0);
        var x = content.ToLocal(target.ToWorld(point.WithZ())).X;
        var viewWidth = view.Node.Size.X;
        // With content 1000 wide, a view of 400 and x at 500, this gives (500 - 200) / 600 = 0.5.
        // Points near an end clamp to 0 or 1, and content no wider than the view gives 0, which
        // also avoids dividing by zero.
        return content.Size.X > viewWidth ? Math.Clamp((x - viewWidth / 2) / (content.Size.X - viewWidth), 0, 1) : 0;
    }

    /// <summary>
    /// Relative to the present offset: each call moves the node by another 50.
    /// </summary>
    public static void FitIphoneXTransform(Node node) => node.Offset -= new Vector2(0, 50);

    public static bool IsWideScreenDevice() => DeviceHelper.IsWideScreenDevice();

    public static bool IsFullScreenIOS() => false;
}
