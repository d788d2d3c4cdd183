/*
 * Loads the packaging settings from YAML and decides which download group an asset belongs to.
 * GroupOf compares whole folder names without regard to case, so a rule for "ui" takes "ui/menu"
 * but not "uikit". The longest matching folder wins, the earlier group wins a tie, and an asset
 * that no group takes is an error.
 */
namespace Lexhaven.Content;

/// <summary>The content folder's "bundles.yaml": the release, the cipher key and the download groups.</summary>
internal sealed record BundleSettings(
    string Release,
    string VersionCode,
    string CipherKey,
    BundleSettings.Group[] Groups
)
{
    private const string FileName = "bundles.yaml";

    public static BundleSettings Read(ContentBuild build)
    {
        // Finding no file leads to the error below, while more than one match makes
        // SingleOrDefault throw.
        var source = build.SourcesUnder(FileName).SingleOrDefault();
        var yaml = source?.Yaml() ?? throw new SourcePosition(FileName).Error("The file is missing.");
        yaml.AllowOnly("release", "versionCode", "cipherKey", "groups");
        return new BundleSettings(
            yaml.Require("release").Text,
            yaml.Require("versionCode").Text,
            yaml.Require("cipherKey").Text,
            [.. yaml.Require("groups").Pairs.Select(pair => ReadGroup(pair.Key.Text, pair.Value))]
        );
    }

    /// <summary>The group that lists the nearest folder above an asset.</summary>
    public Group GroupOf(CatalogEntry entry) =>
        Groups
            .SelectMany(group => group.Folders, (group, folder) => (group, folder))
            .Where(rule => $"{entry.Folder.Path}/".StartsWith($"{rule.folder}/", StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(rule => rule.folder.Length)
            .Select(rule => rule.group)
            .FirstOrDefault()
        ?? throw entry.Origin.Error($"No group in {FileName} takes the folder '{entry.Folder.Path}'.");

    private static Group ReadGroup(string name, Yaml yaml)
    {
        yaml.AllowOnly("whole", "folders");
        return new Group(
            name,
            yaml.Require("whole").Bool,
            [.. yaml.Require("folders").Items.Select(item => item.Text)]
        );
    }

    /// <summary>
    /// Equality compares the Folders array by reference, so two groups read separately are never
    /// equal. VersionFile matches bundles to groups by this equality and needs both to come from
    /// the same settings object.
    /// </summary>
    public sealed record Group(string Name, bool UpdatesWhole, string[] Folders);
}
