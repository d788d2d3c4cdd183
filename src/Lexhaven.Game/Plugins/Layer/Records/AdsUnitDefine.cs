namespace Vantle.PluginStructs;

/// <summary>One loaded ad. Units rank by floor, then by weight.</summary>
public sealed class AdsUnitDefine
{
    public string? m_PluginParam;
    public string? m_PluginName;
    public string? m_Placement;
    public AD_Type m_Type;

    /// <summary>It is dropped once it has been shown.</summary>
    public bool m_DestorySelf = true;
    public float m_EcpmFloor;
    public int m_Weight;

    private string? _key;

    public string GetKey() => _key ??= $"{m_PluginParam}@{m_PluginName}";
}

public sealed record PreloadAdsParam(string m_Placement, AD_Type m_Type);
