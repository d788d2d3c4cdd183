namespace Lexhaven.Engine;

/// <summary>One mesh to draw.</summary>
public readonly record struct SceneItem(MeshData Mesh, Matrix4x4 ToWorld, Color Color, Texture? Texture, bool Unlit)
{
    /// <summary>How many of the mesh's first indices hide what is behind them.</summary>
    public int SolidIndices => Texture is null && Color.A >= 1 ? Mesh.Triangles.Length - Mesh.TranslucentIndices : 0;
}

/// <summary>What a camera sees, as a list for a renderer. It notices change, so that a still picture can be kept.</summary>
public sealed class SceneView
{
    private List<SceneItem> items = [];
    private List<SceneItem> earlier = [];
    private (Matrix4x4, Lens, Lighting, Color, Sprite?, float, int) setting;

    public IReadOnlyList<SceneItem> Items => items;

    public EffectMaterial? Effect { get; private set; }

    /// <summary>Looks again; true when the picture would differ from the last one.</summary>
    public bool Refresh(Camera camera)
    {
        (items, earlier) = (earlier, items);
        items.Clear();
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
            Add(renderers[i], camera.LayerMask);

        Effect = camera.Node.GetComponent<IImageEffect>() is { } effect and Component { IsLive: true }
            ? effect.Prepare()
            : null;
        var before = setting;
        setting = (
            camera.WorldToView,
            camera.Lens,
            Light.Current,
            camera.Background,
            camera.Backdrop,
            camera.BackdropZoom,
            Effect?.Fingerprint() ?? 0
        );
        return !setting.Equals(before) || !items.SequenceEqual(earlier);
    }

    private void Add(MeshRenderer renderer, int layers)
    {
        if (renderer is not { Hidden: false, Material: { } material, Mesh.Data: { Triangles: not [] } mesh })
            return;
        if (Layers.Contains(layers, renderer.Node.Layer))
            items.Add(new SceneItem(mesh, renderer.Node.WorldMatrix, material.Color, material.Texture, material.Unlit));
    }
}
