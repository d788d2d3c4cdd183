namespace Lexhaven.Game.Assets;

/// <summary>Look-ups across the extra resource sets, and helpers for the tools that publish them.</summary>
public static class CommonResUtils
{
    private static CookingMapInfo[] Maps => CookingGameConfigController.Instance?.MapInfos ?? [];

    /// <summary>The description of a bundle that belongs to an extra set. Of two sets that claim it, the later wins.</summary>
    public static BaseResFakeInfo? FindInExtraSets(string bundleName) =>
        ColorResConfigController.Instance?.GetRoomResInfoByABPath(bundleName)
        ?? CookingGameConfigController.Instance?.GetRoomResInfoByABPath(bundleName)
        ?? (BaseResFakeInfo?)HomeRoomConfigController.Instance?.GetRoomResInfoByABPath(bundleName);

    public static int GetRemoteResMapId(int localId) =>
        Array.Find(Maps, map => map.LocalId == localId)?.RemoteId ?? localId;

    public static int GetLocalResMapId(int remoteId) =>
        Array.Find(Maps, map => map.RemoteId == remoteId)?.LocalId ?? remoteId;

    /// <summary>Makes sure that a folder yields a bundle even while it has no content.</summary>
    public static void AddPlaceholderFile(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
            DebugUtil.LogError("成功创建" + path);
        }
        var placeholder = path + "/placeholder.txt";
        if (!File.Exists(placeholder))
            File.WriteAllLines(placeholder, ["this is a placeholder_file for buildAssetBundles"]);
    }
}
