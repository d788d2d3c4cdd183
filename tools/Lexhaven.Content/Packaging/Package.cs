/*
 * Assembles the shipped files in memory and then brings the package folder into line with them.
 * Write groups the catalog by bundle, and Pack turns each group into an enciphered bundle. The
 * version file is built from the finished bundles, because it records their hashes and sizes, and
 * a copy goes into the built-in pack with the resources that belong to no bundle. Save comes last,
 * so an error in packing leaves the folder as it was.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lexhaven.Content;

/// <summary>Writes what the game reads: the enciphered bundles, their version file and the built-in resources.</summary>
internal sealed class Package(ContentBuild build)
{
    private const string Platform = "android";

    /// <summary>
    /// Keyed by path relative to the package folder. Entries go in through Add, so two files with
    /// the same path raise an exception instead of one replacing the other.
    /// </summary>
    private readonly Dictionary<string, byte[]> files = [];

    public void Write()
    {
        var settings = BundleSettings.Read(build);
        var homes = build.Assets.Entries.ToLookup(entry => entry.Location.BundleKey);
        // Collected into a list because the bundles are walked several times, and a lazy query
        // would pack and encipher them again each time.
        List<BuiltBundle> bundles = [.. homes.Where(home => home.Key != "").Select(home => Pack(home, settings))];
        foreach (var bundle in bundles)
            files.Add($"{Platform}/{bundle.Key}", bundle.Bytes);

        var versionFile = new VersionFile(settings, bundles);
        var versionText = ToJson(versionFile.Describe());
        files.Add($"{Platform}/Version.txt", versionText);
        files.Add(
            BuiltIn.FileName,
            AssetPack.Write(
                "",
                [
                    .. homes[""].Select(StoreBuiltIn),
                    (nameof(TextAsset), "versionfile/Version", versionText),
                    (nameof(TextAsset), "Settings/AssetConfigController", ToJson(versionFile.DescribeGroups())),
                ]
            )
        );
        Save();
    }

    private static BuiltBundle Pack(IGrouping<string, CatalogEntry> entries, BundleSettings settings)
    {
        var pack = AssetPack.Write(entries.Key, [.. entries.Select(e => (e.Asset.Kind, e.Asset.Name, e.Asset.Bytes))]);
        using var cipher = Aes.Create();
        // AES takes keys of 16, 24 or 32 bytes, so the UTF-8 form of the configured key must have
        // one of those lengths.
        cipher.Key = Encoding.UTF8.GetBytes(settings.CipherKey);
        // Needs inside the same bundle or among the built-in resources are left out. The rest are
        // made distinct and sorted below, so the order of the assets does not affect the list.
        var dependencies = entries
            .SelectMany(entry => entry.Asset.Needs)
            .Where(need => !need.IsBuiltIn && need.BundleKey != entries.Key)
            .Select(need => need.BundleKey);
        // The folder of the first entry decides the group for the whole bundle.
        return new BuiltBundle(
            entries.Key,
            settings.GroupOf(entries.First()),
            cipher.EncryptEcb(pack, PaddingMode.PKCS7),
            [.. dependencies.Distinct().Order(StringComparer.Ordinal)]
        );
    }

    private static (string, string, byte[]) StoreBuiltIn(CatalogEntry entry)
    {
        // The loop serves as a check: the first need that lies in a bundle throws, and without one
        // the body never runs.
        foreach (var need in entry.Asset.Needs.Where(need => !need.IsBuiltIn))
            throw entry.Origin.Error($"A built-in resource cannot refer to {need}, which is in a bundle.");
        return (entry.Asset.Kind, entry.Folder.PathOf(entry.Asset.Name), entry.Asset.Bytes);
    }

    /// <summary>
    /// For a value declared as object the serializer goes by the runtime type, so the members of
    /// VersionFile's anonymous objects are written.
    /// </summary>
    private static byte[] ToJson(object value) => JsonSerializer.SerializeToUtf8Bytes(value);

    // Unchanged files keep their dates, so that nothing downstream copies them again.
    private void Save()
    {
        // Full paths, so that they can be compared with the full paths that the folder listing
        // below returns.
        var wanted = files.ToDictionary(
            file => Path.GetFullPath(Path.Combine(build.PackageFolder, file.Key)),
            file => file.Value
        );
        foreach (var (path, bytes) in wanted)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(bytes))
                File.WriteAllBytes(path, bytes);
        }
        var present = Directory.GetFiles(Path.GetFullPath(build.PackageFolder), "*", SearchOption.AllDirectories);
        // Removes everything under the package folder that this run did not produce, so nothing
        // else can be kept there.
        foreach (var path in present.Except(wanted.Keys))
            File.Delete(path);
    }
}
