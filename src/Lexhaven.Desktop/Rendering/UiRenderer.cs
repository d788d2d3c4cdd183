using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>Draws a <see cref="DrawList"/> from one vertex buffer, with one call for each batch.</summary>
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
        if (list.Vertices.Length > capacity)
            Allocate(list.Vertices.Length * 2);
        fixed (UiVertex* vertices = list.Vertices)
        {
            if (vertices is not null)
                Rlgl.UpdateVertexBuffer(buffer, vertices, list.Vertices.Length * sizeof(UiVertex), 0);
        }
    }

    public void Draw(ReadOnlySpan<DrawBatch> batches, RenderTarget target)
    {
        target.Bind();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vertexArray);
        foreach (ref readonly var batch in batches)
            Draw(batch, target);

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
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

    private void Draw(in DrawBatch batch, RenderTarget target)
    {
        var min = Vector2.Round(batch.Clip.Min * target.Size / screen);
        var size = Vector2.Round(batch.Clip.Max * target.Size / screen) - min;
        Rlgl.Scissor(target.X + (int)min.X, target.Y + (int)min.Y, (int)size.X, (int)size.Y);
        if (batch.IsSolid)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();

        Rlgl.EnableTexture(batch.Source is null ? Rlgl.GetTextureIdDefault() : textures[batch.Source].Id);
        var shader = shaders.For(batch);
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(
            shader.Locs[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixOrtho(0, screen.X, 0, screen.Y, -1, 1)
        );
        Rlgl.DrawVertexArray(batch.Start, batch.Count);
    }

    private void Allocate(int vertexCount)
    {
        capacity = vertexCount;
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.EnableVertexArray(vertexArray);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(UiVertex), true);

        VertexLayout.Describe(2, 2, 4, 2);
        Rlgl.DisableVertexArray();
    }
}
