namespace Lexhaven.Game.Assets;

/// <summary>A named set of bundles that are versioned together.</summary>
public sealed class BundleGroup
{
    public string GroupName = "";
    public string? Version;
    public int GroupIndex;
    public bool UpdateWholeAB;
    public List<BundleState> Paths = [];

    public List<string> GetBundlePaths() => Paths.ConvertAll(state => state.Path);

    public bool IsInInitialPacket(string bundleKey)
    {
        var path = bundleKey[..^FilePathTools.BundleExtension.Length];
        return Paths.Find(state => state.Path.ToLowerInvariant() == path)?.InInitialPacket ?? false;
    }

    public List<string> GetInInitialPacketPaths() =>
        [.. Paths.Where(state => state.InInitialPacket).Select(state => state.Path.ToLowerInvariant())];
}

/// <summary>A bundle's folder, and whether the bundle ships with the game.</summary>
public sealed class BundleState
{
    public string Path = "";
    public bool InInitialPacket;
}
