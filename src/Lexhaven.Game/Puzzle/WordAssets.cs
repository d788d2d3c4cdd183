/*
 * Turns short names into resource paths or atlas entries and passes them to the resource and music
 * managers, so callers need not know folders or atlas names.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Finds the puzzle's files, templates, sprites and sounds by their short names.</summary>
public static class WordAssets
{
    private const string TemplateFolder = "WordSubmodule/Export/UI/";

    public static string? Text(string path) => ResourcesManager.Instance.LoadResource<TextAsset>(path)?.Text;

    public static Template? FindTemplate(string name) =>
        ResourcesManager.Instance.LoadResource<Template>(TemplateFolder + name);

    /// <summary>
    /// For templates the caller can't do without: a missing one throws here with its name, where
    /// FindTemplate gives null. Both Spawn methods rely on this.
    /// </summary>
    public static Template Template(string name) =>
        FindTemplate(name) ?? throw new KeyNotFoundException($"There is no template '{name}'.");

    public static Node Spawn(string template, Node parent) => Template(template).Instantiate(parent);

    public static Node Spawn(string template, Node parent, Vector3 position)
    {
        var node = Spawn(template, parent);
        node.Position = position;
        return node;
    }

    public static Sprite? Tile(string name) => FromAtlas("WordGame/WordGame", name);

    /// <summary>
    /// Sprite names end in a lower-case letter, so 'A' and 'a' find the same one; a null prefix
    /// leaves just the letter.
    /// </summary>
    public static Sprite? Letter(string? prefix, char letter) => Tile(prefix + char.ToLowerInvariant(letter));

    public static Sprite? Plate(string name) => FromAtlas("WordCommon/WordCommon", name);

    public static void PlaySound(string clip, float volume = 1) => WordMusicModel.Instance.PlayWordSound(clip, volume);

    private static Sprite? FromAtlas(string atlas, string name) => ResourcesManager.Instance.GetSprite(atlas, name);
}
