/*
 * Builds a decal's shadow in two phases, one slice of triangles per frame. The constructor gathers
 * the triangles under the box, Calculate moves those that face it into a second queue, and Render
 * clips them into the builder and finally hands the mesh to the decal. Steps drives both phases
 * and drains the queues, so each build needs a new instance.
 */
using DecalSystem;

namespace Lexhaven.Game.Home;

/// <summary>How far the building of a shadow has come.</summary>
public enum DecalRenderStatus
{
    Idle,
    CollectingTriangles,
    Calculating,
    Rendering,
    Complete,
}

/// <summary>Builds a shadow over several frames, taking as many triangles in each as the last one had time for.</summary>
public sealed class StepwiseDecalRenderer
{
    private const int FirstBudget = 50;
    private const float OneFrameTimeLength = 0.016f;

    private readonly Decal m_Decal;
    private readonly Queue<Triangle> m_Triangles;
    private readonly Queue<Triangle> m_TrianglesToRender = [];
    private readonly MeshBuilder m_Builder = new();
    private readonly TimeProvider clock;

    public StepwiseDecalRenderer(Decal decal, TimeProvider clock)
    {
        (m_Decal, this.clock) = (decal, clock);
        // All triangles are read here at once, so meshes that move later do not affect this build.
        // A box with a scale of zero has no inverse and gets no triangles, which ends in an empty
        // mesh.
        m_Triangles = Matrix4x4.Invert(decal.Node.WorldMatrix, out var worldToDecal)
            ? new(MeshUtils.GetTriangles(DecalUtils.GetAffectedObjects(decal), worldToDecal))
            : [];
    }

    public DecalRenderStatus m_Status { get; private set; } = DecalRenderStatus.CollectingTriangles;

    public int OneFrameCalculateTriangleNumber { get; private set; } = FirstBudget;

    public IEnumerable<Wait> Steps()
    {
        m_Status = DecalRenderStatus.Calculating;
        while (m_Status != DecalRenderStatus.Complete)
        {
            if (m_Status == DecalRenderStatus.Calculating)
                Calculate();
            else
                Render();
            // Even a build without triangles takes a frame for each phase.
            yield return Wait.NextFrame;
        }
    }

    private void Calculate()
    {
        TakeSlice(
            m_Triangles,
            triangle =>
            {
                if (DecalBuilder.Filter(triangle, m_Decal))
                    m_TrianglesToRender.Enqueue(triangle);
            }
        );
        if (m_Triangles.Count > 0)
            return;

        m_Status = DecalRenderStatus.Rendering;
        // Filtering and clipping cost different amounts of time, so the budget learnt in the first
        // phase is not carried into the second.
        OneFrameCalculateTriangleNumber = FirstBudget;
        m_Builder.Clear();
    }

    private void Render()
    {
        List<Triangle> batch = [];
        TakeSlice(m_TrianglesToRender, batch.Add);
        DecalBuilder.AddTriangles(m_Builder, batch);
        if (m_TrianglesToRender.Count > 0)
            return;

        // Without a sprite the shadow shows the whole texture. The mesh is handed over only after
        // the last batch, so the earlier shadow stays visible while this one is built.
        var uvRect = m_Decal.Sprite is { } sprite ? DecalBuilder.GetUVRect(sprite) : new Rect(0, 0, 1, 1);
        m_Decal.MeshFilter.Mesh = m_Builder.ToMesh(m_Decal.MeshFilter.Mesh, uvRect, m_Decal.Offset);
        m_Decal.MeshRenderer.Material = m_Decal.Material;
        m_Status = DecalRenderStatus.Complete;
    }

    private void TakeSlice(Queue<Triangle> triangles, Action<Triangle> take)
    {
        var start = clock.GetTimestamp();
        for (var left = Math.Min(OneFrameCalculateTriangleNumber, triangles.Count); left > 0; left--)
            take(triangles.Dequeue());
        // Scales the budget to one frame: 50 triangles in 0.008 seconds allow about 100 next, and
        // in 0.032 seconds about 25. An elapsed time of zero gives infinity, which the clamp turns
        // into the largest int.
        var fitting = OneFrameTimeLength * (OneFrameCalculateTriangleNumber / clock.GetElapsedTime(start).TotalSeconds);
        // However slow a slice was, the next takes a triangle, or the shadow would never be finished.
        OneFrameCalculateTriangleNumber = (int)Math.Clamp(fitting, 1, int.MaxValue);
    }
}
