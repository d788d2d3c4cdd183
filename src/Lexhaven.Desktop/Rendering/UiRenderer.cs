/*
 * Draws batches of UI triangles out of one shared vertex buffer, touching only the damaged regions
 * of the target. Upload must come first, as it fills the buffer and stores the screen size that
 * Draw needs for its projection and scissor. Draw then takes the batches in order and, for each
 * damaged region, draws the range of vertices that the damage map leaves of the batch. The blend
 * and culling state is set again at the end for whatever draws next.
 */
using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>Draws the changed parts of a <see cref="DrawList"/> from one vertex buffer.</summary>
internal sealed unsafe class UiRenderer(TextureCache textures) : IDisposable
{
    private readonly UiShaders shaders = new();
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;
    private Vector2 screen;

    public void Upload(DrawList list)
    {
        screen = list.ScreenSize;
        // Capacity counts vertices, not bytes. A list of 1000 makes room for 2000, so the buffer
        // is next replaced when a list exceeds that.
        if (list.Vertices.Length > capacity)
            Allocate(list.Vertices.Length * 2);
        fixed (UiVertex* vertices = list.Vertices)
        {
            // An empty list pins as null; there is nothing to copy, and perhaps no buffer yet.
            if (vertices is not null)
                Rlgl.UpdateVertexBuffer(buffer, vertices, list.Vertices.Length * sizeof(UiVertex), 0);
        }
    }

    public void Draw(ReadOnlySpan<DrawBatch> batches, DamageMap damage, RenderTarget target)
    {
        target.Bind();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vertexArray);
        foreach (ref readonly var batch in batches)
            Draw(batch, damage, target);

        Rlgl.DisableVertexArray();
        // A solid batch may have been the last one, leaving blending off.
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        shaders.Dispose();
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    private void Draw(in DrawBatch batch, DamageMap damage, RenderTarget target)
    {
        // Looked up even if nothing of the batch has changed, since that is what keeps the texture on the card.
        var texture = batch.Source is null ? Rlgl.GetTextureIdDefault() : textures[batch.Source].Id;
        // Shader and texture are set at most once a batch, and not at all when no region touches
        // it.
        var isPrepared = false;
        foreach (var region in damage.Regions)
        {
            if (damage.Narrow(batch, region) is not { Count: > 0 } part)
                continue;
            if (!isPrepared)
                Prepare(batch, texture);
            isPrepared = true;
            target.Scissor(part.Clip, screen);
            Rlgl.DrawVertexArray(part.Start, part.Count);
        }
    }

    private void Prepare(in DrawBatch batch, uint texture)
    {
        if (batch.IsSolid)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();

        Rlgl.EnableTexture(texture);
        var shader = shaders.For(batch);
        Rlgl.EnableShader(shader.Id);
        // A uniform belongs to its shader, so each one needs the matrix after being enabled. It
        // puts the origin in the lower left corner.
        Rlgl.SetUniformMatrix(
            shader.Locs[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixOrtho(0, screen.X, 0, screen.Y, -1, 1)
        );
    }

    private void Allocate(int vertexCount)
    {
        capacity = vertexCount;
        Rlgl.UnloadVertexBuffer(buffer);
        // The vertex array remembers which buffer its attributes read from, so a new buffer has to
        // be described again while the array is bound.
        Rlgl.EnableVertexArray(vertexArray);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(UiVertex), true);

        // Position, texture position, colour and edge, in the order of the vertex shader's
        // locations: 40 bytes a vertex, at offsets 0, 8, 16 and 32.
        VertexLayout.Describe(2, 2, 4, 2);
        Rlgl.DisableVertexArray();
    }
}
