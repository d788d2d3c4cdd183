/*
 * Compiles four fragment shaders over one vertex shader and picks the one that suits a batch. Each
 * body passed to Load becomes the main function after the common prologue, and writes a colour
 * with premultiplied alpha, as the renderer's blend mode expects. Compiling happens on
 * construction, so an OpenGL context must exist by then and last until Dispose.
 */
using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>The UI's shaders. Each does one thing, since a software renderer pays for every branch in every pixel.</summary>
internal sealed class UiShaders : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texturePosition;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec2 vertexEdge;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 color;
        flat out vec2 edge;
        void main()
        {
            uv = texturePosition;
            color = vertexColor;
            edge = vertexEdge;
            gl_Position = mvp * vec4(position, 0, 1);
        }
        """;

    private const string Prologue = """
        #version 330
        uniform sampler2D texture0;
        in vec2 uv;
        in vec4 color;
        flat in vec2 edge;
        out vec4 result;

        """;

    // The bias keeps a picture on its full-size level until it is much reduced, which is sharper and cheaper.
    private const string Sample = "texture(texture0, uv, -1.05)";

    public Shader Plain { get; } = Load("result = color;");

    public Shader Picture { get; } = Load($"result = {Sample} * color;");

    /// <summary>
    /// Dividing by alpha recovers the brightness from a premultiplied colour, with 0.001 guarding
    /// clear pixels. Black lands about 24% of the way from the dark tone to the pale one, and a
    /// brightness of 0.85 or more is fully pale. The last factor premultiplies again.
    /// </summary>
    public Shader Stone { get; } =
        Load(
            $"""
            vec4 paint = {Sample} * color;
            float light = dot(paint.rgb, vec3(0.3, 0.59, 0.11)) / max(paint.a, 0.001);
            result = vec4(mix(vec3(0.42, 0.36, 0.34), vec3(0.97, 0.94, 0.9), smoothstep(-0.4, 0.85, light)), 1) * paint.a;
            """
        );

    /// <summary>
    /// The atlas holds distances, with 0.5 on the outline. They are scaled to texels, and edge.x
    /// moves the outline while edge.y softens it. Where a screen pixel spans 2 texels and both are
    /// 0, the outline is half covered and a point 1 texel inside is full.
    /// </summary>
    public Shader Text { get; } =
        Load(
            $"""
            float inside = (textureLod(texture0, uv, 0).r - 0.5) * {2 * Engine.Font.Spread} + edge.x;
            float pixel = length(vec2(dFdx(uv.x), dFdy(uv.x))) * textureSize(texture0, 0).x;
            result = color * clamp(0.5 + inside / max(pixel + 2 * edge.y, 0.001), 0, 1);
            """
        );

    /// <summary>
    /// The order matters: a font is drawn as text even if marked as stone, and stone without a
    /// source still gets Stone, sampling the default texture.
    /// </summary>
    public Shader For(in DrawBatch batch) =>
        batch switch
        {
            { Source: Engine.Font } => Text,
            { IsStone: true } => Stone,
            { Source: null } => Plain,
            _ => Picture,
        };

    public void Dispose()
    {
        foreach (var shader in (ReadOnlySpan<Shader>)[Plain, Picture, Stone, Text])
            Raylib.UnloadShader(shader);
    }

    private static Shader Load(string body) =>
        Raylib.LoadShaderFromMemory(VertexSource, $"{Prologue}void main() {{ {body} }}");
}
