/*
 * Builds the object trees that Package serializes to JSON, one for the version file and one for
 * the asset settings. Both list the groups in the order of the settings and carry the same version
 * string, which is computed once on construction, so the bundles must be complete by then. The
 * names of the anonymous members become the JSON keys, and renaming one changes the output.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Content;

/// <summary>Describes the bundles in the two forms that the game reads: the version file and the asset settings.</summary>
internal sealed class VersionFile(BundleSettings settings, IReadOnlyList<BuiltBundle> bundles)
{
    /// <summary>Ends in a digest of every bundle: an install repeats its first-run copy only when this differs.</summary>
    private string Version { get; } = $"{settings.Release}_{Digest(bundles)}";

    public object Describe() =>
        new
        {
            Version,
            ResGroups = settings.Groups.ToDictionary(
                group => group.Name,
                group => new
                {
                    AssetBundles = BundlesOf(group).ToDictionary(bundle => bundle.Key, Describe),
                    Version,
                    UpdateWholeGroup = group.UpdatesWhole,
                }
            ),
        };

    /// <summary>
    /// Every group repeats the overall version. A path is the bundle's key with the extension's
    /// length cut from its end, so each key must end in that extension.
    /// </summary>
    public object DescribeGroups() =>
        new
        {
            RootVersion = Version,
            settings.VersionCode,
            Groups = settings.Groups.Select(
                (group, index) =>
                    new
                    {
                        GroupName = group.Name,
                        Version,
                        GroupIndex = index,
                        UpdateWholeAB = group.UpdatesWhole,
                        Paths = BundlesOf(group)
                            .Select(bundle => new
                            {
                                Path = bundle.Key[..^AssetRef.BundleExtension.Length],
                                InInitialPacket = true,
                            }),
                    }
            ),
        };

    /// <summary>
    /// Hash and size are taken from the bundle's final, enciphered bytes, not from the pack inside.
    /// </summary>
    private static object Describe(BuiltBundle bundle) =>
        new
        {
            AssetBundleName = bundle.Key,
            DependenciesBundleNames = bundle.Dependencies,
            HashString = bundle.Hash,
            Crc = 0,
            Size = bundle.Bytes.LongLength,
        };

    /// <summary>
    /// A group without bundles gives an empty sequence and is still listed by both descriptions.
    /// </summary>
    private IEnumerable<BuiltBundle> BundlesOf(BundleSettings.Group group) =>
        bundles.Where(bundle => bundle.Group == group);

    private static string Digest(IEnumerable<BuiltBundle> bundles)
    {
        // The group's name is part of the listing, so moving a bundle to another group changes the
        // version even when its bytes stay the same. The order of the bundles counts too.
        var listing = string.Concat(bundles.Select(bundle => bundle.Group.Name + bundle.Hash));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(listing)))[..8];
    }
}
