/*
 * Holds the occlusion settings as properties and copies them into a single material whenever
 * Prepare is called, so a changed property shows from the next call. Creation asks the camera on
 * the same node for the depth and normals pass.
 */
namespace Lexhaven.Game.Home;

/// <summary>How many neighbours the ambient occlusion looks at for each pixel.</summary>
public enum SampleCount
{
    Low,
    Medium,
    High,
    Overkill,
}

/// <summary>Shades the creases of its camera's picture.</summary>
public sealed class FastAO : Component, IImageEffect
{
    public TextAsset? _shader;

    private EffectMaterial? _material;

    public float intensity { get; set; } = 1;
    public float sampleRadius { get; set; } = 1;
    public bool rangeCheck { get; set; } = true;
    public float scale { get; set; } = 1;
    public Texture? biasTexture { get; set; }
    public float randomSize { get; set; } = 1;
    public float bias { get; set; } = 1;
    public SampleCount sampleCount { get; set; } = SampleCount.Medium;

    /// <summary>
    /// Low gives null, so Prepare adds no sample keyword for it.
    /// </summary>
    private string? SampleKeyword =>
        sampleCount switch
        {
            SampleCount.Overkill => "_SAMPLE_OVERKILL",
            SampleCount.High => "_SAMPLE_HIGH",
            SampleCount.Medium => "_SAMPLE_MEDIUM",
            _ => null,
        };

    public EffectMaterial? Prepare()
    {
        if (_shader is null)
            return null;

        // Built once and then reused: assigning another _shader after the first Prepare has no
        // effect.
        _material ??= new EffectMaterial(_shader);
        _material.Floats["_Radius"] = sampleRadius;
        _material.Floats["_Intensity"] = intensity;
        _material.Floats["_Scale"] = scale;
        _material.Floats["_RandomSize"] = randomSize;
        _material.Floats["_Bias"] = bias;
        _material.Textures["_BiasTex"] = biasTexture;
        // The material outlives the call, so without clearing, a switch from Medium to High would
        // leave both sample keywords set.
        _material.Keywords.Clear();
        if (rangeCheck)
            _material.Keywords.Add("_RANGE_CHECK");
        if (SampleKeyword is { } keyword)
            _material.Keywords.Add(keyword);
        return _material;
    }

    /// <summary>
    /// Or-ing the flag in keeps passes that others have requested.
    /// </summary>
    protected override void OnCreated() => Node.Get<Camera>().Passes |= CameraPasses.DepthAndNormals;
}
