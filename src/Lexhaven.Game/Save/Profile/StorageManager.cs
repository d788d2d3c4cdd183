using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Save;

/// <summary>
/// Holds the save profile. Records count their changes here, and each frame decides whether the profile is due to
/// be written to the device or sent to the server.
/// </summary>
public sealed partial class StorageManager : Manager<StorageManager>
{
    private readonly OrderedDictionary<string, StorageBase> storageMap = [];

    public bool Inited { get; private set; }

    /// <summary>Grows by one with every change.</summary>
    public ulong LocalVersion { get; set; }

    /// <summary>Save on the next frame.</summary>
    public bool SyncForce { get; set; }

    /// <summary>Upload on the next frame that allows it.</summary>
    public bool SyncForceRemote { get; set; }

    /// <summary>A request about the profile is on its way; no other goes until it is answered.</summary>
    public bool syncLock { get; private set; }

    public float LocalTickTime { get; set; }
    public float RemoteTickTime { get; set; }

    /// <summary>The least seconds between timed saves.</summary>
    public float LocalInterval
    {
        get;
        set => field = value > 0 ? value : field;
    } = 1;

    /// <summary>The least seconds between timed uploads.</summary>
    public float RemoteInterval
    {
        get;
        set => field = value > 0 ? value : field;
    } = 30;

    /// <summary>New instances of the game's root records, in the order of the document.</summary>
    public static List<StorageBase> CreateRoots() =>
        [
            new StorageCommon(),
            new StorageFurlaneCommon(),
            new StorageDeco(),
            new StorageFurlaneCommonProtect(),
            new StorageWord(),
            new StorageCommonData(),
        ];

    /// <summary>
    /// Registers the root records and fills them from the device; only the first call that reads them counts. A save
    /// that cannot be read at all, such as one not yet open, throws and leaves the manager unready, so that nothing
    /// saves the blank records over it.
    /// </summary>
    public void Init(IEnumerable<StorageBase> roots)
    {
        if (Inited)
            return;
        foreach (var root in roots)
            storageMap[root.GetType().Name] = root;
        ReadFromLocal();
        Inited = true;
    }

    /// <exception cref="KeyNotFoundException">No such root is registered.</exception>
    public T GetStorage<T>()
        where T : StorageBase => (T)storageMap[typeof(T).Name];

    /// <summary>For code that may run before <see cref="Init"/>.</summary>
    public T? FindStorage<T>()
        where T : StorageBase => storageMap.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>The document as the server gets it, nulls included.</summary>
    public string ToJson() => ProfileJson.Write(storageMap, includeNulls: true);

    /// <summary>Merges a document into the roots. One that cannot be read throws and changes nothing.</summary>
    public void FromJson(string json)
    {
        var document = ParseWhole(json);
        foreach (var root in storageMap.Values)
            ProfileJson.Fill(root, document);
    }

    public void Clear()
    {
        foreach (var root in storageMap.Values)
            root.Clear();
    }

    internal void CountChange(bool saveNow, bool uploadNow = false, bool isProgress = true)
    {
        LocalVersion++;
        // Nothing that happens behind the choice between saves is the player's progress, and the kept save keeps
        // the date that its card shows.
        hasUnsavedProgress |= isProgress && !InConflict;
        SyncForce |= saveNow;
        SyncForceRemote |= uploadNow;
    }

    protected override void OnUpdate()
    {
        if (!Inited)
            return;
        SaveIfDue();
        RemoteTickTime += Time.Delta;
        SendWaitingFetch();
        UploadIfDue();
        RefreshIfDue();
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        if (Inited && HasUnsavedChanges)
            SaveToLocal();
    }

    // A rehearsal on blank records, so that a bad value half way cannot leave half a profile.
    private JObject ParseWhole(string json)
    {
        var document = ProfileJson.Parse(json);
        foreach (var root in storageMap.Values)
            ProfileJson.Fill((StorageBase)Activator.CreateInstance(root.GetType())!, document);
        return document;
    }
}
