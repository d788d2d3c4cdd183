using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Lexhaven.Game.Save;

// The enciphered copy in the preference store.
public sealed partial class StorageManager
{
    public const string StorageKey = "StorageData";
    public const string LocalVersionKey = "StorageVersion";
    public const string RemoteVersionAckKey = "RemoteStorageVersion";
    public const string RemoteVersionLocalKey = "RemoteVersionLocal";
    public const string SentDocumentKey = "RemoteVersionLocalDigest";

    /// <summary>Where a stored profile that could not be read is kept, for support to look at.</summary>
    public const string UnreadableKey = "StorageDataUnreadable";

    private const string RunOnceKey = "RunOnce";

    private ulong lastSavedLocalVersion;

    /// <summary>The highest version that the server has confirmed. Stored as soon as it is set.</summary>
    public ulong RemoteVersionACK
    {
        get;
        set
        {
            field = value;
            DebugUtil.Log("[storage] changed remote_verion_ack to {0}", value);
            WriteVersion(RemoteVersionAckKey, value);
        }
    }

    /// <summary>The version that the last upload sent. Stored as soon as it is set.</summary>
    public ulong RemoteVersionSYN
    {
        get;
        set
        {
            field = value;
            DebugUtil.Log("[storage] changed remote_verion_syn to {0}", value);
            WriteVersion(RemoteVersionLocalKey, value);
        }
    }

    /// <summary>
    /// The digest of the document that the upload claiming <see cref="RemoteVersionSYN"/> sent, by which a server
    /// profile at that version is told from another install's. Stored as soon as it is set; a digest tells nothing of
    /// the save, so it is stored in the clear.
    /// </summary>
    public string SentDocument
    {
        get;
        set
        {
            field = value;
            Prefs.SetString(SentDocumentKey, value);
        }
    } = "";

    private bool hasUnsavedProgress;

    private bool HasUnsavedChanges => lastSavedLocalVersion < LocalVersion;

    public void SaveToLocal()
    {
        // The time of saving is no change of the profile, and only progress dates it.
        var version = LocalVersion;
        if (hasUnsavedProgress)
            FindStorage<StorageCommon>()?.UpdatedAt = DeviceHelper.CurrentTimeMillis();
        (LocalVersion, hasUnsavedProgress) = (version, false);

        Utils.SaveToLocal(StorageKey, ProfileJson.Write(storageMap, includeNulls: false));
        WriteVersion(LocalVersionKey, LocalVersion);
        WriteVersion(RemoteVersionAckKey, RemoteVersionACK);
        WriteVersion(RemoteVersionLocalKey, RemoteVersionSYN);
        lastSavedLocalVersion = LocalVersion;
    }

    /// <summary>Runs the action only if none has ever been run this way on this device.</summary>
    public bool RunOnce(Action action)
    {
        if (Prefs.Has(RunOnceKey))
            return false;
        action();
        Prefs.SetString(RunOnceKey, bool.TrueString);
        return true;
    }

    private void SaveIfDue()
    {
        LocalTickTime += Time.Delta;
        if (!SyncForce && !(LocalTickTime > LocalInterval && HasUnsavedChanges))
            return;
        SyncForce = false;
        LocalTickTime = 0;
        SaveToLocal();
    }

    private void ReadFromLocal()
    {
        var hasDocument = TryRead("profile", ReadDocument);
        if (!hasDocument)
            Prefs.SetString(UnreadableKey, Prefs.GetString(StorageKey));

        // With versions of 0 the next login finds the server's copy ahead, and settles with it as usual.
        if (!hasDocument || !TryRead("profile version", ReadVersions))
        {
            (LocalVersion, RemoteVersionACK, RemoteVersionSYN) = (0, 0, 0);
            WriteVersion(LocalVersionKey, 0);
        }
        lastSavedLocalVersion = LocalVersion;
    }

    private void ReadDocument()
    {
        if (!Prefs.Has(StorageKey))
        {
            DebugUtil.Log("No local storage data can read! ");
            return;
        }
        var json = Utils.ReadFromLocal(StorageKey);
        DebugUtil.Log(" read storage json from local : " + json);
        FromJson(json);
    }

    private void ReadVersions()
    {
        if (!Prefs.Has(LocalVersionKey))
            DebugUtil.Log("No local storage version can read! ");
        if (!Prefs.Has(RemoteVersionAckKey))
            DebugUtil.Log("No remote storage version can read! ");
        LocalVersion = ReadVersion(LocalVersionKey);
        RemoteVersionACK = ReadVersion(RemoteVersionAckKey);
        RemoteVersionSYN = ReadVersion(RemoteVersionLocalKey);
        SentDocument = Prefs.GetString(SentDocumentKey);
        DebugUtil.Log(" read local version : {0}", LocalVersion);
        DebugUtil.Log(" read remote version : {0}", RemoteVersionACK);
        DebugUtil.Log(" read last upload version : {0}", RemoteVersionSYN);
    }

    private static bool TryRead(string what, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            Log.Error($"The stored {what} cannot be read: {failure.Message}");
            return false;
        }
    }

    private static bool IsDamage(Exception failure) =>
        failure is FormatException or CryptographicException or JsonException or ArgumentException or OverflowException;

    private static ulong ReadVersion(string key) =>
        ulong.Parse(Utils.ReadFromLocal(key, "0"), CultureInfo.InvariantCulture);

    private static void WriteVersion(string key, ulong version) => Utils.SaveToLocal(key, version.ToInvariant());
}
