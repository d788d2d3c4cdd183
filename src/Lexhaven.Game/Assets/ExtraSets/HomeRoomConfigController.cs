/*
 * Describes the room bundles, one for each child folder of a room, with the bundles they depend
 * on, and builds their addresses. Look-up and digests come from ResourceSet.
 */
namespace Lexhaven.Game.Assets;

/// <summary>The extra set of rooms.</summary>
public sealed class HomeRoomConfigController()
    : ResourceSet<HomeRoomConfigController, RoomResFakeInfo>("pathfile/pathfile_scene.json", "HomeRoomRes/")
{
    public RoomFolderInfo[] RoomFolderInfos = [];
    public List<string> RoomChildFolders = ["2DRes", "Item", "Room"];
    public bool UseCommonAnimator;
    public int ResVersionCode;
}

/// <summary>A bundle of the room set.</summary>
public sealed class RoomResFakeInfo() : BaseResFakeInfo
{
    private const string MaterialBundle = "dummymaterial.ab";

    public RoomResFakeInfo(RoomFolderInfo folder, string itemName)
        : this()
    {
        var path = $"{folder.Path}/{itemName}";
        Describe(folder.InInitialPacket, HomeRoomConfigController.Required.ResVersionCode, path, path);
        // The item name decides the dependencies, whatever its case. For folder "Home/1", "Room"
        // needs "dummymaterial.ab" and "home/1/item.ab", "Item" needs only the material, and
        // "2DRes" needs none. The path is lowered to give one form of the name.
        DependenciesBundleNames = itemName.ToLowerInvariant() switch
        {
            "item" => [MaterialBundle],
            "room" => [MaterialBundle, $"{folder.Path}/item.ab".ToLowerInvariant()],
            _ => [],
        };
    }

    public override string GetDownLoadUrl() => UrlUnder(HomeRoomConfigController.AssetBundleDownloadPath);

    public override string GetDownLoadUrlForInitial() => UrlUnder(HomeRoomConfigController.BetaDownloadPath);
}

public sealed class RoomFolderInfo : BaseFolderInfo;

public sealed class HomeRoomVersionFileItem : BaseVersionFileItem;

public sealed class HomeRoomConfigEditor;
