/*
 * Carries values from a window's opener to the window under string keys, all in one dictionary.
 * The typed Put and Get methods are thin covers over PutBundle and GetBundle, and must be used in
 * matching pairs.
 */
namespace Lexhaven.Game.UI;

/// <summary>A bag of named values to open a window with. Numbers travel as text, and a key can be put only once.</summary>
public sealed class InitBundle
{
    public const string chapterID = "chapterID";
    public const string fromTag = "fromTag";
    public const string lastRoomTaskID = "lastRoomTaskID";
    public const string roomResName = "roomResName";
    public const string roomName = "roomName";
    public const string roomDes = "roomDes";
    public const string roomID = "roomID";
    public const string dataObject = "DataObject";

    private readonly Dictionary<string, object?> initDatas = [];

    public void PutString(string keyName, string bundle) => PutBundle(keyName, bundle);

    public void PutInt(string keyName, int bundle) => PutBundle(keyName, bundle.ToInvariant());

    public void PutFloat(string keyName, float bundle) => PutBundle(keyName, bundle.ToInvariant());

    public void PutDic(string keyName, Dictionary<string, string> bundle) => PutBundle(keyName, bundle);

    /// <summary>
    /// Throws if the key is already there, even with the same value.
    /// </summary>
    public void PutBundle<T>(string keyName, T bundle) => initDatas.Add(keyName, bundle);

    public string? GetString(string keyName) => GetBundle<string>(keyName);

    /// <summary>
    /// Reads text, so a number stored as an int through PutBundle isn't found here; use PutInt.
    /// </summary>
    public int GetInt(string keyName) => GetString(keyName)!.ToInt();

    public float GetFloat(string keyName) => GetString(keyName)!.ToFloat();

    public Dictionary<string, string>? GetDic(string keyName) => GetBundle<Dictionary<string, string>>(keyName);

    /// <summary>
    /// An absent key, a null and a value of another type all give the default, so the caller can't
    /// tell them apart.
    /// </summary>
    public T? GetBundle<T>(string keyName) => initDatas.GetValueOrDefault(keyName) is T value ? value : default;
}
