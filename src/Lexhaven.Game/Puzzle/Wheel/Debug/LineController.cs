namespace Lexhaven.Game.Puzzle;

/// <summary>
/// A developer's aid for any UI node: draws where the pointer is dragged, until Q wipes it. Its readout is in the
/// developer's words, so it stays out of the release build.
/// </summary>
public sealed class LineController : Component
{
    private const float Width = 0.3f * Canvas.PixelsPerUnit;

    private Line line = null!;
    private Label readout = null!;

    protected override void OnCreated()
    {
        line = Node.GetOrAdd<Line>();
        (line.Color, line.EndColor) = (new Color(1, 0, 0), new Color(1, 1, 0));
        (line.Thickness, line.Additive) = (Width, true);
        readout = new Node("Readout", Node).Add(new Label { Wrap = false });
    }

    protected override void OnUpdate()
    {
        if (Input.TypedText.Contains('q', StringComparison.OrdinalIgnoreCase))
            line.Clear();
        else if (Input.IsPointerDown)
            line.Add(Ui.ScreenToLocal(Node, Input.Pointer));
        readout.Text = $"当前鼠标X轴位置：{Input.Pointer.X}\n当前鼠标Y轴位置：{Input.Pointer.Y}";
    }
}
