namespace Lexhaven.Game.Assets;

// Assets whose bytes do not read. The installed file of the bundle that holds the damage is set aside, as one that
// fails its hash is, and the asset is read again from whichever file serves now. Damage to the packaged copy is one
// line, and no asset.
public sealed partial class ResourcesManager
{
    /// <param name="reopen">Opens the bundle again, and those that it depends on, from the files that serve now.</param>
    private static T? ReadAsset<T>(Bundle bundle, string name, Func<Bundle?> reopen)
        where T : Asset
    {
        if (TryRead<T>(bundle, name, out var asset) is not { } damage)
            return asset;
        if (
            !VersionManager.Instance.SetAsideIfServing(
                damage.BundleKey,
                $"holds the {damage.Asset}, which does not read"
            )
        )
        {
            Log.Error(damage.Message);
            return null;
        }
        if (reopen() is not { } again)
            return null;
        if (TryRead(again, name, out asset) is { } still)
            Log.Error(still.Message);
        return asset;
    }

    private static AssetReadException? TryRead<T>(Bundle bundle, string name, out T? asset)
        where T : Asset
    {
        try
        {
            asset = bundle.Load<T>(name);
            return null;
        }
        catch (AssetReadException damage)
        {
            asset = null;
            return damage;
        }
    }
}
