namespace Lexhaven.Engine;

/// <summary>A widget that is drawn. Its mesh is built when first needed and kept until something changes.</summary>
public abstract class Graphic : Widget
{
    private UiMesh? mesh;
    private Rect builtFor;
    private bool isStale = true;

    public Color Color
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    /// <summary>Adds light to what lies behind, as a glow does, instead of covering it.</summary>
    public bool Additive { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The texture or font that the mesh is cut from; none for plain colour.</summary>
    internal virtual Asset? Source => null;

    internal virtual bool ClipsToRect => false;

    /// <summary>The box around the mesh as it was last built.</summary>
    internal Rect MeshBounds { get; private set; }

    /// <summary>Whether the graphic is part of a disabled button.</summary>
    internal bool IsStone
    {
        get;
        set => Set(ref field, value);
    }

    public void Invalidate() => isStale = true;

    public UiMesh GetMesh()
    {
        mesh ??= new UiMesh();
        var rect = Node.Rect;
        if (!isStale && rect == builtFor)
            return mesh;

        (isStale, builtFor) = (false, rect);
        mesh.Vertices.Clear();
        BuildMesh(mesh, rect);
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is MeshModifier { Enabled: true } modifier)
                modifier.ModifyMesh(mesh);
        }
        MeshBounds = mesh.Bounds();
        return mesh;
    }

    protected abstract void BuildMesh(UiMesh mesh, Rect rect);

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void Set<T>(ref T field, T value)
    {
        isStale |= !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
    }
}
