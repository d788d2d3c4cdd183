/*
 * Gives templates in the tests a component with settable members of many types, and records in
 * Heard what happens to it, so that a test can check both values and order.
 */
namespace Lexhaven.Tests.Content;

/// <summary>A component with a member of every shape that a template can set.</summary>
internal sealed class Probe : Component
{
    public int Count { get; set; }
    public float Level { get; set; }
    public string? Words { get; set; } = "unset";
    public Ease Ease { get; set; }
    public Color Tint { get; set; }
    public Node? Target { get; set; }
    public Group? Fader { get; set; }
    public Sprite?[] Pictures { get; set; } = [];
    public List<Stop> Stops { get; set; } = [];
    public Template? Row { get; set; }

    public List<string> Heard { get; } = [];

    /// <summary>
    /// Noting the target's name here shows whether members were set before creation; an unset
    /// target leaves the name blank.
    /// </summary>
    protected override void OnCreated() => Heard.Add($"created with {Target?.Name}");

    private void Mark() => Heard.Add("mark");

    private void Land()
    {
        Heard.Add("land");
        Node.Get<Animator>().Controller = null;
    }

    internal sealed class Stop
    {
        public Node? Place { get; set; }
        public Vector2 Shift { get; set; }
    }
}
