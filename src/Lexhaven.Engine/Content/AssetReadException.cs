namespace Lexhaven.Engine;

/// <summary>A stored asset whose bytes do not read: its bundle is damaged, whatever it opened as.</summary>
public sealed class AssetReadException(string bundleKey, string kind, string asset, Exception cause)
    : Exception($"The {kind} {asset} in {bundleKey} does not read: {cause.Message}", cause)
{
    /// <summary>The bundle that holds the damage, which may be another than the one asked.</summary>
    public string BundleKey { get; } = bundleKey;

    /// <summary>The asset's kind and name, as a line in the log would give them.</summary>
    public string Asset { get; } = $"{kind} {asset}";
}
