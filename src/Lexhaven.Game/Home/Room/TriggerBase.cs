namespace Lexhaven.Game.Home;

/// <summary>Marks a node of a room as the slot of one item.</summary>
public class TriggerBase : Component
{
    private static readonly IReadOnlyList<Vector3> CornerSigns =
    [
        new(1, -1, 1),
        new(-1, -1, 1),
        new(-1, -1, -1),
        new(1, -1, -1),
        new(1, 1, 1),
        new(-1, 1, 1),
        new(-1, 1, -1),
        new(1, 1, -1),
    ];

    /// <summary>The id of the slot, its room task and its item.</summary>
    public int SpriteTypeID { get; set; }

    /// <summary>The corners of its touch box in the world.</summary>
    public Vector3[] points { get; private set; } = [];

    /// <summary>The four bottom corners, then the four above them.</summary>
    public static Vector3[] GetBoxColliderVertexPositions(TouchBox box) =>
        [.. CornerSigns.Select(sign => box.Node.ToWorld(box.Center + sign * box.Size / 2))];

    public void GetData() => points = GetBoxColliderVertexPositions(Node.Get<TouchBox>());

    protected override void OnFirstFrame()
    {
        for (var ancestor = Node.Parent; ancestor != null; ancestor = ancestor.Parent)
            (ancestor.LocalAngles, ancestor.LocalScale) = (Vector3.Zero, Vector3.One);
        GetData();
    }
}

/// <summary>Another name for a slot.</summary>
public sealed class ClickTrigger : TriggerBase;
