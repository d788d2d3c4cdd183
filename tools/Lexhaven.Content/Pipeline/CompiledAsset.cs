using System.Text;

namespace Lexhaven.Content;

/// <summary>An asset as it is stored. <paramref name="Kind"/> is the name of the class that reads it.</summary>
public sealed record CompiledAsset(string Kind, string Name, byte[] Bytes)
{
    /// <summary>The assets that it refers to, from which the bundles' dependencies follow.</summary>
    public IReadOnlyCollection<AssetRef> Needs { get; init; } = [];

    public static CompiledAsset Of<T>(string name, byte[] bytes)
        where T : Asset => new(typeof(T).Name, name, bytes);

    /// <summary>A template written in YAML, which is compiled once every asset that it may name is known.</summary>
    public static CompiledAsset TemplateFrom(string name, string yaml) =>
        Of<Template>(name, Encoding.UTF8.GetBytes(yaml));

    public static CompiledAsset Of<T>(string name, Action<BinaryWriter> write)
        where T : Asset
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return Of<T>(name, stream.ToArray());
    }
}
