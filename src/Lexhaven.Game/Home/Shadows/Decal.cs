namespace DecalSystem;

/// <summary>
/// A box that projects a shadow sprite along its forward axis onto the meshes inside it. The box is the unit cube
/// around its node's origin.
/// </summary>
public sealed class Decal : Listed<Decal>
{
    public Material? Material;
    public Sprite? Sprite;
    public int LayerMask = Layers.Everything;

    /// <summary>How far, in degrees, a surface may lean away from the box and still receive the shadow.</summary>
    public float MaxAngle = 90;

    /// <summary>How far the shadow floats above a surface, so that the two do not flicker.</summary>
    public float Offset = 0.009f;

    public Vector3 oldScale;
    public float m_Ratio;

    /// <summary>The item's own mesh, which never receives the shadow.</summary>
    public Node? m_Target;

    public bool IsStatic;

    [Transient]
    public CustomDecalRenderer CustomRenderer = null!;

    /// <summary>The component that holds the shadow's mesh, which is the one that draws it.</summary>
    public MeshRenderer MeshFilter => MeshRenderer;

    public MeshRenderer MeshRenderer => Node.GetOrAdd<MeshRenderer>();

    public void SetShadow()
    {
        BuildAndSetDirty();
        UpdateAffectedObjs();
    }

    public void BuildAndSetDirty()
    {
        CustomRenderer.StopRender();
        CustomRenderer.StartCalculate();
    }

    /// <summary>Rebuilds the shadows of other items that now fall on this one.</summary>
    public void UpdateAffectedObjs()
    {
        var item = Node.Parent is { Name: "Decal" } holder ? holder.Parent : Node.Parent;
        if (item?.ComponentsInTree<MeshRenderer>().FirstOrDefault() is { } mesh)
            AffectObjsShadow(DecalUtils.GetAffectedDecal(mesh));
    }

    /// <summary>Brings values that an author has edited back within what works.</summary>
    public void Validate()
    {
        if (Material is null || Material.Texture != Sprite?.Texture)
            Sprite = null;
        MaxAngle = Math.Clamp(MaxAngle, 1, 180);
        Offset = Math.Clamp(Offset, 0.001f, 0.05f);
    }

    protected override void OnCreated()
    {
        CustomRenderer = Node.GetOrAdd<CustomDecalRenderer>();
        CustomRenderer.Init(this);
    }

    private static void AffectObjsShadow(List<Decal> decals) => decals.ForEach(decal => decal.BuildAndSetDirty());
}
