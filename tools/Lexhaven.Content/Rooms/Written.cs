using System.Text.Json;

namespace Lexhaven.Content;

/// <summary>A map of a template or an animation that the build writes for itself. It goes out as JSON, which is YAML too.</summary>
internal sealed class Written(Written? start = null)
    : Dictionary<string, object>(start ?? new Dictionary<string, object>())
{
    public static float[] Vector(Vector3 value) => [value.X, value.Y, value.Z];

    public CompiledAsset As<T>(string path)
        where T : Asset => CompiledAsset.Of<T>(path, JsonSerializer.SerializeToUtf8Bytes(this, JsonCompiler.Compact));
}
