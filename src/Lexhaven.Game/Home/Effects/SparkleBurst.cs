/*
 * Enabling the node spawns a ring of star nodes that share one mesh, each moved and scaled by its
 * own tween. A timer then deactivates the node, and disabling destroys the children, so the next
 * activation starts afresh.
 */
namespace Lexhaven.Game.Home;

/// <summary>Throws stars up around a piece of furniture each time it is shown, then hides its node again.</summary>
public sealed class SparkleBurst : Component
{
    private const float Seconds = 0.8f;
    private const float Rise = 0.55f;

    private static readonly Color Gold = Color.Parse("#FFC845");

    /// <summary>
    /// Vertex 0 is the centre; the other eight alternate tip and notch around it. Each triangle
    /// joins the centre to two neighbours, and the modulo closes the ring: i = 7 gives 0, 8, 1.
    /// </summary>
    private static readonly MeshData Star = new(
        [
            default,
            new(0, 1, 0),
            new(0.25f, 0.25f, 0),
            new(1, 0, 0),
            new(0.25f, -0.25f, 0),
            new(0, -1, 0),
            new(-0.25f, -0.25f, 0),
            new(-1, 0, 0),
            new(-0.25f, 0.25f, 0),
        ],
        [.. Enumerable.Range(0, 8).SelectMany(i => (int[])[0, 1 + i, 1 + (i + 1) % 8])]
    );

    public int Count { get; set; } = 8;

    /// <summary>The box around its node on whose surface the stars appear.</summary>
    public Vector3 Area { get; set; } = Vector3.One;

    protected override void OnEnable()
    {
        var mesh = new Mesh { Data = Star };
        // Angles are in half turns: with a Count of 8, star 2 gets 0.5, a quarter of the circle.
        for (var i = 0; i < Count; i++)
            Throw(mesh, 2f * i / Count);
        After(Seconds, () => Node.Active = false);
    }

    /// <summary>
    /// Destroys every child, whatever its origin, so keep nothing lasting under this node.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var star in Node.Children)
            star.Destroy();
    }

    private void Throw(Mesh mesh, float halfTurns)
    {
        var outward = new Vector3(float.CosPi(halfTurns), 0, float.SinPi(halfTurns));
        var start = (outward + Vector3.UnitY * Rng.Range(-0.6f, 1f)) * Area / 2;
        var size = Rng.Range(0.12f, 0.24f);
        var star = new Node("Star", Node)
        {
            LocalScale = Vector3.Zero,
            Rotation = Camera.Main?.Node.Rotation ?? Quaternion.Identity,
        };
        star.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new Material { Color = Color.Lerp(Gold, Color.White, Rng.Value), Unlit = true },
            }
        );
        // Lasts 0.56 to 0.8 seconds, no longer than the timer that hides the node.
        Tween
            .Over(
                star,
                Seconds * Rng.Range(0.7f, 1f),
                t =>
                {
                    star.LocalPosition = start + (outward / 2 + Vector3.UnitY) * Rise * t;
                    // The sine is 0 at both ends and 1 at t = 0.5, so a star grows from nothing
                    // and shrinks away.
                    star.LocalScale = new Vector3(size * float.SinPi(t));
                }
            )
            .Eased(Ease.OutQuad);
    }
}
