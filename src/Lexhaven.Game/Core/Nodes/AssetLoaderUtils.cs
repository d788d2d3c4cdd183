/*
 * Joins folder and name into one path and loads it through ResourcesManager, with the typed
 * getters all ending in Load.
 */
namespace Lexhaven.Game.Core;

/// <summary>Loads templates, sprites and texts by folder and name; a failure is logged, never thrown.</summary>
public sealed class AssetLoaderUtils : CommonSingleton<AssetLoaderUtils>
{
    public Template? GetTemplateByPath(string fullName) => Load<Template>(fullName);

    public Template? GetTemplate(string folder, string name) => GetTemplateByPath($"{folder}/{name}");

    public Sprite? GetSprite(string folder, string name) => Load<Sprite>($"{folder}/{name}");

    /// <summary>
    /// A text that fails to load comes back as "", which callers can't tell from an empty one.
    /// </summary>
    public string GetText(string folder, string fileName, string? subPath = null) =>
        Load<TextAsset>($"{folder}/{fileName}", required: true)?.Text ?? "";

    private static T? Load<T>(string fullName, bool required = false)
        where T : Asset
    {
        T? asset = null;
        var loaded = Log.Guard(() => asset = ResourcesManager.Instance.LoadResource<T>(fullName, false, true));
        // A null asset is reported here only when required; for templates and sprites it goes to
        // the caller without this message.
        if (!loaded || (required && asset == null))
            Log.Error($"{fullName} load assetbundle failed!");
        return asset;
    }
}
