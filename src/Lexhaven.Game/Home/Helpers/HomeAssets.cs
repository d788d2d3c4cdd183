/*
 * Builds asset paths from chapter ids and table names, and loads what lies there. Most loads go
 * through Load; icons come from AssetLoaderUtils and the item animation from the built-in
 * resources. The results are nullable, so callers have to deal with a missing asset.
 */
namespace Lexhaven.Game.Home;

/// <summary>Where the house's models, pictures and animations lie in the bundles.</summary>
public static class HomeAssets
{
    public const string IconFolder = "Match3Submodule/Export/Texture/public";

    private const string Models = "DecorationSubmodule/Export/Model";
    private const string Pictures = "ResCommon/Export/TextureRes";

    // The models of an item's styles share a folder, named as they are without their "_01".
    private const int StyleSuffixLength = 3;

    public static AnimationSet? ItemAnimation =>
        BuiltIn.Load<AnimationSet>("DecorationResources/Animotors/Model_Animation");

    public static Template? BlueprintHouse => Load<Template>($"{Models}/SceneModel/houseguide/houseguide");

    /// <summary>
    /// Chapter 2 with "den" gives a path ending in "SceneModel/2_den/den".
    /// </summary>
    public static string RoomModelPath(int chapterID, string resource) =>
        $"{Models}/SceneModel/{chapterID}_{resource}/{resource}";

    /// <summary>
    /// For chapter 1, room resource "den" and model "sofa_01" the path ends in
    /// "SpriteModel/1_den/sofa/sofa_01". The suffix is cut by length, whatever it says, and a name
    /// under three characters throws.
    /// </summary>
    public static string StyleModelPath(int chapterID, TableRoom room, string model) =>
        $"{Models}/SpriteModel/{chapterID}_{room.Room_Mod_Res}/{model[..^StyleSuffixLength]}/{model}";

    public static Sprite? StylePicture(int chapterID, string name) =>
        Load<Sprite>($"{Pictures}/Item/{chapterID}/{name}");

    public static Sprite? Blueprint(int chapterID, string name) =>
        Load<Sprite>($"{Pictures}/BluePrint/{chapterID}/{name}");

    public static Sprite? ChapterPicture(string name) => Load<Sprite>($"{Pictures}/Chapterdefault/{name}");

    public static Sprite? Icon(string name) => AssetLoaderUtils.Instance.GetSprite(IconFolder, name);

    public static AnimationSet? CameraFlight(string name) =>
        Load<AnimationSet>($"ResCommon/Export/ShowAnimation/{name}");

    public static T? Load<T>(string path)
        where T : Asset => ResourcesManager.Instance.LoadResource<T>(path);
}
