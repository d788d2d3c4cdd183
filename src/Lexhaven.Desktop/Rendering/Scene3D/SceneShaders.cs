namespace Lexhaven.Desktop;

/// <summary>The shaders of the 3D scene, and those of its image effects as they are needed.</summary>
internal sealed class SceneShaders : IDisposable
{
    // Light is worked out at the vertices, as Lighting.Apply does: meshes are fine enough, and pixels cost far more.
    private const string MeshVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 paint;
        layout(location = 3) in vec2 texturePosition;
        uniform mat4 toView, projection;
        uniform vec4 tint, toSun, sun, shade;
        uniform float unlit;
        out vec4 color;
        out vec3 surface;
        out vec2 uv;
        void main()
        {
            vec4 point = toView * vec4(position, 1);
            bool isLit = unlit == 0.0 && dot(normal, normal) > 0.25;
            vec3 facing = isLit ? normalize(mat3(toView) * normal) : vec3(0, 0, -1);
            color = paint * tint;
            vec3 lit = color.rgb * sun.rgb + 0.02;
            vec3 shaded = color.rgb * mix(color.rgb, vec3(1), 0.65) * shade.rgb;
            if (isLit)
                color.rgb = mix(shaded, lit, clamp(0.42 + 0.68 * dot(facing, toSun.xyz), 0.0, 1.0));
            surface = vec3(isLit ? facing.xy * 0.49 + 0.5 : vec2(0), point.z);
            uv = vec2(texturePosition.x, 1.0 - texturePosition.y);
            gl_Position = projection * point;
        }
        """;

    // The second picture holds the view-space normal, zero where unlit, and the distance in two bytes.
    private const string SolidFragment = """
        in vec4 color;
        in vec3 surface;
        layout(location = 0) out vec4 result;
        layout(location = 1) out vec4 depthAndNormal;
        void main()
        {
            result = vec4(color.rgb, 1);
            depthAndNormal = vec4(surface.xy, floor(surface.z * 4.0) / 255.0, fract(surface.z * 4.0));
        }
        """;

    private const string CoverVertex = """
        out vec2 uv;
        void main()
        {
            uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(uv * 2.0 - 1.0, 0, 1);
        }
        """;

    private const string EffectPrologue = """
        uniform sampler2D picture, depthAndNormals;
        uniform vec4 lens;
        uniform float weight, seed;
        in vec2 uv;
        out vec4 result;
        vec3 colorAt(vec2 at) { return textureLod(picture, at, 0.0).rgb; }
        vec3 pointAt(vec2 at)
        {
            float away = dot(textureLod(depthAndNormals, at, 0.0).zw, vec2(255, 1)) / 4.0;
            return vec3((at * 2.0 - 1.0 - lens.zw) / lens.xy, 1) * away;
        }
        vec3 normalAt(vec2 at)
        {
            vec2 stored = textureLod(depthAndNormals, at, 0.0).xy;
            vec2 across = (stored - 0.5) / 0.49;
            return stored == vec2(0) ? vec3(0) : vec3(across, -sqrt(max(1.0 - dot(across, across), 0.0)));
        }
        vec3 effect();
        void main() { result = vec4(effect(), 1) * weight; }

        """;

    private readonly Dictionary<(TextAsset Shader, string Defines), ShaderProgram> effects = [];

    public ShaderProgram Solid { get; } = new(MeshVertex, SolidFragment);

    public ShaderProgram Translucent { get; } =
        new(MeshVertex, "in vec4 color; out vec4 result; void main() { result = vec4(color.rgb, 1) * color.a; }");

    public ShaderProgram Textured { get; } =
        new(
            MeshVertex,
            """
            uniform sampler2D picture; in vec4 color; in vec2 uv; out vec4 result;
            void main() { result = textureLod(picture, uv, 0.0) * vec4(color.rgb, 1) * color.a; }
            """
        );

    /// <summary>Covers the target with the part of a picture given as an offset and a scale.</summary>
    public ShaderProgram Cover { get; } =
        new(
            CoverVertex,
            """
            uniform sampler2D picture; uniform vec4 part; uniform float weight; in vec2 uv; out vec4 result;
            void main() { result = textureLod(picture, part.xy + uv * part.zw, 0.0) * weight; }
            """
        );

    public ShaderProgram For(EffectMaterial effect)
    {
        var defines = string.Concat(effect.Keywords.Select(keyword => $"#define {keyword}\n"));
        if (!effects.TryGetValue((effect.Shader, defines), out var program))
            effects[(effect.Shader, defines)] = program = new ShaderProgram(
                CoverVertex,
                defines + EffectPrologue + effect.Shader.Text
            );
        return program;
    }

    public void Dispose()
    {
        foreach (var program in effects.Values.Concat([Solid, Translucent, Textured, Cover]))
            program.Dispose();
    }
}
