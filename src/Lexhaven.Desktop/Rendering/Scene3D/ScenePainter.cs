using Raylib_cs;
using Camera = Lexhaven.Engine.Camera;

namespace Lexhaven.Desktop;

/// <summary>Draws one sample of a camera's picture: backdrop, solid meshes, see-through meshes, then its image effect.</summary>
internal sealed class ScenePainter(TextureCache textures) : IDisposable
{
    // The game's axes are left-handed, so its front faces are the graphics library's back ones.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Vector4 WholePicture = new(0, 0, 1, 1);

    private readonly SceneShaders shaders = new();
    private readonly MeshCache meshes = new();
    private readonly uint noVertices = Rlgl.LoadVertexArray();

    public void AddSample(Camera camera, CameraPicture picture)
    {
        var projection = camera.Lens.Projection((float)picture.Width / picture.Height);
        var shift = ShiftOf(picture.Samples) * 2 / new Vector2(picture.Width, picture.Height);
        (projection.M31, projection.M32) = (shift.X, projection.M32 + shift.Y);

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        picture.Bind(picture.Stage);
        DrawBackground(camera, picture);
        DrawMeshes(camera, picture.View, projection);
        Blend(picture, projection);
        picture.Samples++;
        meshes.Sweep();
    }

    public void Copy(CameraPicture picture, RenderTarget target)
    {
        target.Bind();
        Rlgl.DisableColorBlend();
        Cover(picture.Kept.Texture.Id, WholePicture, weight: 1);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        shaders.Dispose();
        meshes.Dispose();
        Rlgl.UnloadVertexArray(noVertices);
    }

    /// <summary>Points spread evenly over a pixel, beginning at its centre.</summary>
    private static Vector2 ShiftOf(int sample) =>
        new Vector2((0.5f + 0.7549f * sample) % 1, (0.5f + 0.5698f * sample) % 1) - new Vector2(0.5f);

    private void DrawBackground(Camera camera, CameraPicture picture)
    {
        Rlgl.ActiveDrawBuffers(2);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Rlgl.ActiveDrawBuffers(1);
        Rlgl.DisableColorBlend();
        if (camera.Backdrop is not { Region: var region, Texture: var texture })
        {
            Raylib.ClearBackground(new Raylib_cs.Color(camera.Background.R, camera.Background.G, camera.Background.B));
            return;
        }
        var size = new Vector2(region.Width, region.Width * picture.Height / picture.Width) / camera.BackdropZoom;
        var frameCenter = new Vector2(region.Width, region.Width / camera.FrameAspect) / 2;
        var corner = region.Min + frameCenter * (1 - 1 / camera.BackdropZoom);
        var texels = new Vector4(texture.Width, texture.Height, texture.Width, texture.Height);
        Cover(textures[texture].Id, new Vector4(corner.X, corner.Y + size.Y, size.X, -size.Y) / texels, weight: 1);
    }

    private void DrawMeshes(Camera camera, SceneView view, Matrix4x4 projection)
    {
        var worldToView = camera.WorldToView;
        foreach (var shader in (ReadOnlySpan<ShaderProgram>)[shaders.Solid, shaders.Translucent, shaders.Textured])
            SetScene(shader.Use(), worldToView, projection);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        Rlgl.ActiveDrawBuffers(camera.Passes == CameraPasses.None ? 1 : 2);
        foreach (var item in view.Items)
            Draw(item, shaders.Solid, worldToView, 0, item.SolidIndices);

        Rlgl.ActiveDrawBuffers(1);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        // Shadows go first, so that glows and sunbeams lie over them whichever was placed first.
        foreach (var item in view.Items.OrderBy(item => item.Texture is null))
            Draw(
                item,
                item.Texture is null ? shaders.Translucent : shaders.Textured,
                worldToView,
                item.SolidIndices,
                item.Mesh.Triangles.Length
            );

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
    }

    private static void SetScene(ShaderProgram shader, Matrix4x4 worldToView, Matrix4x4 projection)
    {
        var lighting = Light.Current;
        shader.Set("projection", projection);
        shader.Set("toSun", new Vector4(Vector3.TransformNormal(lighting.ToSun, worldToView), 0));
        shader.Set("sun", lighting.Sun);
        shader.Set("shade", lighting.Shade);
    }

    private void Draw(SceneItem item, ShaderProgram shader, Matrix4x4 worldToView, int from, int to)
    {
        if (from == to)
            return;
        shader.Use().Set("toView", item.ToWorld * worldToView);
        shader.Set("tint", item.Color);
        shader.Set("unlit", item.Unlit ? 1 : 0);
        if (item.Texture is { } texture)
            shader.SetTexture("picture", 0, textures[texture].Id);
        meshes.Draw(item.Mesh, from, to - from);
    }

    private void Blend(CameraPicture picture, Matrix4x4 projection)
    {
        var weight = 1f / (picture.Samples + 1);
        picture.Bind(picture.Kept);
        if (picture.View.Effect is not { } effect)
        {
            Cover(picture.Stage.Texture.Id, WholePicture, weight);
            return;
        }

        var shader = shaders.For(effect).Use();
        foreach (var (name, value) in effect.Floats)
            shader.Set(name, value);
        foreach (var (index, (name, texture)) in effect.Textures.Index())
            shader.SetTexture(name, 2 + index, texture is null ? Rlgl.GetTextureIdDefault() : textures[texture].Id);
        shader.Set("lens", new Vector4(projection.M11, projection.M22, projection.M31, projection.M32));
        shader.Set("seed", picture.Samples);
        shader.SetTexture("depthAndNormals", 1, picture.DepthAndNormals);
        Cover(shader, picture.Stage.Texture.Id, weight);
    }

    private void Cover(uint texture, Vector4 part, float weight)
    {
        shaders.Cover.Use().Set("part", part);
        Cover(shaders.Cover, texture, weight);
    }

    private void Cover(ShaderProgram shader, uint texture, float weight)
    {
        shader.Set("weight", weight);
        shader.SetTexture("picture", 0, texture);
        Rlgl.EnableVertexArray(noVertices);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
    }
}
