/*
 * Matches decals with meshes and terrains by layer, by place and by overlap of their bounds in the
 * world. GetAffectedObjects picks the meshes that the build of a shadow reads, and
 * GetAffectedDecal asks the reverse, so that a decal can have the shadows falling on its item
 * rebuilt. Each search walks a whole list of components and returns a new list. FixRatio stands
 * apart and only adjusts a decal's scale.
 */
namespace DecalSystem;

/// <summary>Finds what a shadow falls on, and which shadows fall on a mesh.</summary>
public static class DecalUtils
{
    private const string SlotHolder = "Trigger";

    public static Bounds GetBounds(Decal decal)
    {
        var node = decal.Node;
        // The box is turned about zero and only then moved to its node, so the turn cannot shift
        // its centre. A unit cube turned 45 degrees about Z becomes about 1.41 wide in X and Y.
        var turned = Bounds
            .FromCenter(Vector3.Zero, node.WorldScale)
            .Transform(Matrix4x4.CreateFromQuaternion(node.Rotation));
        return Bounds.FromCenter(node.Position, turned.Size);
    }

    public static Bounds GetBounds(Terrain terrain) =>
        terrain.LocalBounds.Transform(Matrix4x4.CreateTranslation(terrain.Node.Position));

    public static List<MeshRenderer> GetAffectedObjects(Decal decal)
    {
        var box = GetBounds(decal);
        var forward = Vector3.Transform(Vector3.UnitZ, decal.Node.Rotation);
        // A mesh whose centre lies behind the box's centre is left out, but the floor is exempt
        // because its centre says little about where its surface lies under the box.
        return
        [
            .. MeshRenderer.All.Where(mesh =>
                mesh.Mesh is not null
                && HasLayer(decal.LayerMask, mesh.Node.Layer)
                && mesh.Node != decal.m_Target
                && mesh.Node.GetComponent<Decal>() is null
                && (IsFloor(mesh) || Vector3.Dot(mesh.Bounds.Center - box.Center, forward) >= 0)
                && mesh.Bounds.Intersects(box)
            ),
        ];
    }

    /// <summary>
    /// Decals under the same slot as the mesh are skipped, so an item does not trigger its own
    /// shadow.
    /// </summary>
    public static List<Decal> GetAffectedDecal(MeshRenderer mesh) =>
        [
            .. Decal.All.Where(decal =>
                (IsFloor(mesh) || HasLayer(decal.LayerMask, mesh.Node.Layer))
                && GetTopParentTrans(decal.Node) != GetTopParentTrans(mesh.Node)
                && GetBounds(decal).Intersects(mesh.Bounds)
            ),
        ];

    public static List<Terrain> GetAffectedTerrains(Decal decal) =>
        [
            .. Terrain.All.Where(terrain =>
                (terrain.IsStatic || !decal.IsStatic)
                && HasLayer(decal.LayerMask, terrain.Node.Layer)
                && GetBounds(terrain).Intersects(GetBounds(decal))
            ),
        ];

    /// <summary>The slot that a node belongs to, or its root when it is in none.</summary>
    public static Node GetTopParentTrans(Node node) =>
        node.Parent is { Name: not SlotHolder } parent ? GetTopParentTrans(parent) : node;

    public static bool HasLayer(int mask, int layer) => Layers.Contains(mask, layer);

    /// <summary>A running game has no scene file to mark as edited.</summary>
    public static void SetDirty(Decal decal) { }

    /// <summary>Keeps the box in the proportions of its sprite, following whichever side was changed.</summary>
    public static void FixRatio(Decal decal, ref Vector3 oldScale)
    {
        var scale = decal.Node.LocalScale;
        if (decal.Sprite is { Region: var region })
            FixRatio(ref scale, ref oldScale, region.Width / region.Height);
        decal.Node.LocalScale = scale;
    }

    public static void FixRatio(ref Vector3 scale, ref Vector3 oldScale, float ratio)
    {
        // A change of X wins over a change of Y. With a ratio of 2 and an old scale of 2 by 1, X
        // set to 4 makes Y 2, while Y set to 3 makes X 6.
        if (!scale.X.IsAbout(oldScale.X))
            scale.Y = scale.X / ratio;
        else if (!scale.Y.IsAbout(oldScale.Y) || !(scale.X / scale.Y).IsAbout(ratio))
            scale.X = scale.Y * ratio;
        oldScale = scale;
    }

    private static bool IsFloor(MeshRenderer mesh) => mesh.Node.Layer == Layers.Floor;
}
