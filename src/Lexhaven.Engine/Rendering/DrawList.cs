using System.Runtime.InteropServices;

namespace Lexhaven.Engine;

/// <summary>
/// The UI of one frame as triangles in screen pixels with premultiplied colours, back to front. Whatever lies behind
/// a solid picture is left out. Only a host that draws builds one, and it reuses the same list for every frame.
/// </summary>
public sealed class DrawList
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<DrawBatch> batches = [];
    private int backdropCount;

    public Vector2 ScreenSize { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>What is drawn before the 3D scene.</summary>
    public ReadOnlySpan<DrawBatch> Backdrop => CollectionsMarshal.AsSpan(batches)[..backdropCount];

    /// <summary>What is drawn after the 3D scene.</summary>
    public ReadOnlySpan<DrawBatch> Overlay => CollectionsMarshal.AsSpan(batches)[backdropCount..];

    /// <summary>Whether a solid picture hides the 3D scene.</summary>
    public bool HidesScene => Overlay is [{ IsSolid: true }, ..];

    /// <summary>Whether every pixel gets painted, so that the target need not be cleared.</summary>
    public bool FillsScreen => batches is [{ IsSolid: true }, ..];

    public void Build()
    {
        Ui.UpdateLayout();
        Clear();
        ScreenSize = Screen.Size;
        foreach (ref readonly var visual in UiStage.Current.Visuals.Collect())
        {
            if (visual.Widget is Graphic graphic && visual.Tint.A > 0 && graphic.Alpha > 0)
                Add(graphic, visual);
        }
    }

    private void Clear()
    {
        vertices.Clear();
        batches.Clear();
        backdropCount = 0;
    }

    private void Add(Graphic graphic, in Visual visual)
    {
        graphic.IsStone = visual.IsStone;
        var toScreen = Ui.ToScreen(graphic.Node) * visual.Motion;
        var mesh = CollectionsMarshal.AsSpan(graphic.GetMesh().Vertices);
        var clip = graphic.ClipsToRect ? visual.Clip.Intersect(graphic.Node.Rect.Transform(toScreen)) : visual.Clip;
        if (
            mesh.IsEmpty
            || clip.Width <= 0
            || clip.Height <= 0
            || !graphic.MeshBounds.Transform(toScreen).Overlaps(clip)
        )
            return;

        var isSolid = visual.Tint.A >= 1 && IsSolid(graphic, toScreen, clip);
        if (isSolid)
            Clear();

        var isBackdrop = visual.Layer == SortingLayer.Backdrop;
        var isStone = visual.IsStone && graphic is not Label;
        Append(new DrawBatch(graphic.Source, clip, isStone, isSolid, vertices.Count, mesh.Length), isBackdrop);
        foreach (var vertex in mesh)
        {
            var (r, g, b, a) = vertex.Color * visual.Tint;
            var color = new Color(r * a, g * a, b * a, graphic.Additive ? 0 : a);
            vertices.Add(vertex with { Position = Vector2.Transform(vertex.Position, toScreen), Color = color });
        }
    }

    private bool IsSolid(Graphic graphic, Matrix3x2 toScreen, Rect clip)
    {
        if (graphic is not Image { IsOpaque: true } || toScreen.M12 != 0)
            return false;
        var covered = graphic.MeshBounds.Transform(toScreen).Intersect(clip).Inflate(0.25f);
        return covered.Contains(Vector2.Zero) && covered.Contains(ScreenSize);
    }

    private void Append(DrawBatch batch, bool isBackdrop)
    {
        var canJoin = batches.Count > (isBackdrop ? 0 : backdropCount);
        if (canJoin && batches[^1] is var last && last with { Start = batch.Start, Count = batch.Count } == batch)
            batches[^1] = last with { Count = last.Count + batch.Count };
        else
            batches.Add(batch);

        if (isBackdrop)
            backdropCount = batches.Count;
    }
}
