namespace Lexhaven.Engine.Tests.UI;

/// <summary>A running engine with one empty canvas.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Root.Add<Canvas>();

    protected static Vector2 Middle => Screen.Size / 2;

    protected TestEngine Game { get; } = new();

    protected Node Root { get; } = new("Root");

    public void Dispose() => Game.Dispose();

    /// <summary>A node whose middle is at (x, y) from its parent's.</summary>
    protected Node Box(float width, float height, float x = 0, float y = 0, Node? parent = null) =>
        new("Box", parent ?? Root) { Size = new(width, height), Offset = new(x, y) };

    protected static Sprite Art(string path) => BuiltIn.Load<Sprite>(path)!;

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");
}
