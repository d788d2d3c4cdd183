using Xunit;

namespace Lexhaven.Testing;

// A player's hands. Everything goes in as input events and through hit testing, as it does from the window.
public partial class TestEngine
{
    private const float PixelsPerFrame = 40;

    /// <summary>The middle of a node on the screen.</summary>
    public static Vector2 CenterOf(Node node)
    {
        Ui.UpdateLayout();
        return Ui.ScreenRect(node).Center;
    }

    /// <summary>Why a tap on the node would do nothing, or null when it would arrive.</summary>
    public static string? WhyUntappable(Node node)
    {
        if (!node.IsActiveInTree)
            return "it is hidden";
        if (Ui.HitTest(CenterOf(node)) is not { } hit)
            return $"nothing catches the pointer at {CenterOf(node)}";

        var control = node.GetComponentAbove<Control>();
        if (!hit.IsWithin(node) && !(node.IsWithin(hit) && control?.Node == hit.GetComponentAbove<Control>()?.Node))
            return $"it is covered by {hit}";
        return control is { IsUsable: false } ? "it is locked" : null;
    }

    public static bool CanTap(Node node) => WhyUntappable(node) is null;

    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Taps a node, scrolling it into view first. A hidden, covered or locked node fails the test.</summary>
    public void Tap(Node node)
    {
        Runtime.MakeCurrent();
        if (!CanTap(node) && node.GetComponentAbove<ScrollView>() is { Content: { } list } view && node.IsWithin(list))
            view.Reveal(node);
        if (WhyUntappable(node) is { } reason)
            Assert.Fail($"Cannot tap {node}: {reason}.");
        TapAt(CenterOf(node));
    }

    /// <summary>Taps a screen point, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        PointerDown(point);
        PointerUp();
    }

    public void PointerDown(Vector2 point)
    {
        Runtime.MakeCurrent();
        Input.Feed.MovePointer(point);
        Input.Feed.PressPointer();
        Frame();
    }

    /// <summary>Moves the pointer to a screen point in one frame.</summary>
    public void PointerTo(Vector2 point)
    {
        Input.Feed.MovePointer(point);
        Frame();
    }

    public void PointerUp()
    {
        Input.Feed.ReleasePointer();
        Frame();
    }

    /// <summary>Presses, slides briskly in a straight line and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        PointerDown(from);
        var steps = MathF.Ceiling(Vector2.Distance(from, to) / PixelsPerFrame);
        for (var step = 1; step <= steps; step++)
            PointerTo(Vector2.Lerp(from, to, step / steps));
        PointerUp();
    }

    /// <summary>Presses on the first node, visits the others a frame each, and lets go on the last.</summary>
    public void Trace(params IReadOnlyList<Node> nodes)
    {
        PointerDown(CenterOf(nodes[0]));
        foreach (var node in nodes.Skip(1))
            PointerTo(CenterOf(node));
        PointerUp();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll down.</summary>
    public void TurnWheel(Node over, float notches)
    {
        Input.Feed.MovePointer(CenterOf(over));
        Input.Feed.TurnWheel(notches);
        Frame();
    }

    /// <summary>Types into whichever field has the keyboard.</summary>
    public void Type(string text)
    {
        Input.Feed.Type(text);
        Frame();
    }

    /// <summary>Taps a field and types at the end of its text.</summary>
    public void Type(Node field, string text)
    {
        Tap(field);
        Press(Key.End);
        Type(text);
    }
}
