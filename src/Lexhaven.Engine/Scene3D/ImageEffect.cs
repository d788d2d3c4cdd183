namespace Lexhaven.Engine;

/// <summary>A component beside a camera that reworks its picture.</summary>
public interface IImageEffect
{
    /// <summary>Asked for every picture. Null leaves the picture as it is.</summary>
    EffectMaterial? Prepare();
}

/// <summary>A fragment shader that runs over a whole picture, with its parameters and the keywords defined for it.</summary>
public sealed class EffectMaterial(TextAsset shader)
{
    public TextAsset Shader { get; } = shader;

    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, Texture?> Textures { get; } = [];

    public List<string> Keywords { get; } = [];

    /// <summary>Differs whenever the effect would draw differently.</summary>
    public int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(Shader);
        foreach (var (_, value) in Floats)
            hash.Add(value);
        foreach (var (_, texture) in Textures)
            hash.Add(texture);
        foreach (var keyword in Keywords)
            hash.Add(keyword);
        return hash.ToHashCode();
    }
}
