namespace Lexhaven.Engine;

/// <summary>Changes the vertices of the graphic on its node each time that graphic has built them.</summary>
public abstract class MeshModifier : Component
{
    public abstract void ModifyMesh(UiMesh mesh);

    /// <summary>Call after changing a setting, to have the graphic built again.</summary>
    public void Invalidate() => Node.GetComponent<Graphic>()?.Invalidate();

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();
}
