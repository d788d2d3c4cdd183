/*
 * Turns each prototype group's path patterns into the folders found under an export root, and
 * writes the results over the controller's groups.
 */
namespace Lexhaven.Game.Assets;

/// <summary>Bundle groups whose paths end in patterns, to be expanded over the folders that exist at build time.</summary>
public sealed class AssetConfigPrototype
{
    public const string AssetConfigPath = "Settings/AssetConfigPrototype";

    private static readonly PackagedSettings<AssetConfigPrototype> settings = new(AssetConfigPath);

    public BundleGroup[] Groups = [];

    public static AssetConfigPrototype? Instance => settings.Value;

    /// <summary>
    /// Groups pair up by index, not by name, and replace the controller's entries in place; those
    /// beyond the shorter array stay as they were.
    /// </summary>
    public void Modify(AssetConfigController controller, string exportRoot = FilePathTools.ExportRoot)
    {
        for (var i = 0; i < Math.Min(Groups.Length, controller.Groups.Length); i++)
            controller.Groups[i] = Expand(Groups[i], exportRoot);
    }

    private static BundleGroup Expand(BundleGroup group, string exportRoot)
    {
        // Keyed by path, so a folder that several patterns match is listed once, and sorted
        // ordinally, so the order depends on neither culture nor file system.
        var states = new SortedDictionary<string, BundleState>(StringComparer.Ordinal);
        // Shipped patterns come last, so that they win where two patterns match one folder.
        foreach (var pattern in group.Paths.OrderBy(state => state.InInitialPacket))
        foreach (var path in MatchingFolders(pattern.Path, exportRoot))
            states[path] = new() { Path = path, InInitialPacket = pattern.InInitialPacket };
        return new()
        {
            GroupName = group.GroupName,
            Version = group.Version,
            GroupIndex = group.GroupIndex,
            UpdateWholeAB = group.UpdateWholeAB,
            Paths = [.. states.Values],
        };
    }

    private static IEnumerable<string> MatchingFolders(string pattern, string exportRoot)
    {
        // Only the last segment is a pattern: "Rooms/Room.*" gives 6, so "Rooms/" is searched for
        // "^Room.*$". Without a slash it gives 0, and the root itself is searched.
        var nameStart = pattern.LastIndexOf('/') + 1;
        // A folder holding only subfolders or dot-files is dropped.
        return FilePathTools
            .GetDirectories(
                exportRoot + pattern[..nameStart],
                $"^{pattern[nameStart..]}$",
                SearchOption.TopDirectoryOnly
            )
            .Where(folder => Directory.EnumerateFiles(folder).Any(file => !Path.GetFileName(file).StartsWith('.')))
            .Select(folder => folder.Replace(exportRoot, ""));
    }
}
