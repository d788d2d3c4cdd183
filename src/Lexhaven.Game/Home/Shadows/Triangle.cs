namespace DecalSystem;

/// <summary>Three points of a surface that may receive a shadow.</summary>
public readonly record struct Triangle(Vector3 V1, Vector3 V2, Vector3 V3)
{
    /// <summary>Zero for a triangle without area.</summary>
    public Vector3 Normal =>
        Vector3.Cross(V2 - V1, V3 - V1) is var facing && facing != Vector3.Zero ? Vector3.Normalize(facing) : default;
}
