namespace Vantle;

/// <summary>A placement of a network that is driven directly rather than through mediation.</summary>
public sealed record AdPlacement(string m_PlacementId, float m_EcpmFloor, AdUnit m_AdUnit);

public enum AdUnitProgress
{
    Inited,
    Loading,
    Loaded,
    Watching,
    Watched,
}

/// <summary>The base of such a placement's ad. By itself it is never ready.</summary>
public class AdUnit
{
    public AdUnitProgress m_Progress;
    public AdsUnitDefine m_AdsUnitDefine = new();
    public bool disposed;

    public virtual void Cache() { }

    public virtual void Play() { }

    public virtual void Dispose() { }

    public virtual bool IsReady() => false;

    public virtual string GetPlacement() => "";
}

/// <summary>The eCPM floors of such placements.</summary>
public sealed class AdsPlacementEcpmMap : CommonSingleton<AdsPlacementEcpmMap>
{
    private const string NoPlacement = "0";

    private readonly Dictionary<string, float> m_PlacementEcpmMap = [];

    public void Put(string placement, float ecpm)
    {
        if (placement != NoPlacement)
            m_PlacementEcpmMap[placement] = ecpm;
    }

    public float GetEcpmFloor(string? placement) =>
        string.IsNullOrEmpty(placement) ? 0 : m_PlacementEcpmMap.GetValueOrDefault(placement);
}
