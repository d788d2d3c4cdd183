using System.Security.Cryptography;
using System.Text;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Save;

// Mirroring the profile on the game server. ACK is the last version that the server confirmed, SYN the last one sent.
public sealed partial class StorageManager
{
    private Action<bool>? conflictResolvedCallback;

    /// <summary>The server holds a profile that this device never saw. Uploads wait until one of the two is chosen.</summary>
    public bool InConflict { get; private set; }

    /// <summary>The first upload. Like any other it sends only what the disk holds, and waits for the next if it cannot.</summary>
    public void CreateProfile(Action<bool>? callback)
    {
        SaveToLocal();
        if (!Prefs.Flush())
        {
            Answered(isServersCopyMet: false);
            callback?.Invoke(false);
            return;
        }

        var profile = Snapshot();
        APIManager.Instance.Send<CCreateProfile, SCreateProfile>(
            new() { Profile = profile },
            _ =>
            {
                DebugUtil.Log("create profile success");
                Answered(isServersCopyMet: true);
                RemoteVersionACK = profile.Version;
                callback?.Invoke(true);
                KorvelSDK.EventManager.Raise<ProfileCreatedEvent>();
            },
            (code, message, _) =>
            {
                DebugUtil.LogError("create profile failed errno = {0} errmsg = {1}", code, message);
                Answered(isServersCopyMet: false);
                callback?.Invoke(false);
            }
        );
    }

    public void UploadProfile()
    {
        if (!AccountManager.Instance.HasLogin || syncLock)
            return;

        // An unconfirmed upload keeps its number and its document, by which it is recognised if it did arrive.
        var unsent = (RemoteVersionSYN, SentDocument);
        var isNewClaim = RemoteVersionACK >= RemoteVersionSYN;
        if (isNewClaim)
            RemoteVersionSYN = LocalVersion;

        // The server gets only what the disk holds. A version lost here would come back from it as a stranger's,
        // with goods that the device would grant once more.
        SaveToLocal();
        var profile = Snapshot();
        if (isNewClaim)
            SentDocument = DigestOf(profile.Json);
        if (!Prefs.Flush())
        {
            (RemoteVersionSYN, SentDocument) = unsent;
            return;
        }

        syncLock = true;
        DebugUtil.Log("start upload profile : version {0}", LocalVersion);
        APIManager.Instance.Send<CUpdateProfile, SUpdateProfile>(
            new() { Profile = profile, OldVersion = RemoteVersionACK },
            reply => OnUploaded(reply.Profile?.Version ?? 0),
            OnUploadFailed
        );
    }

    /// <summary>Decides whether the server's profile is really in conflict with ours.</summary>
    public void OnServerProfileConfict(Profile server, Action<bool>? callback = null)
    {
        DebugUtil.LogWarning(
            "profile conflict: remote_version={0} remote_version_ack={1} remote_version_local={2}, local_version={3} force={4}",
            server.Version,
            RemoteVersionACK,
            RemoteVersionSYN,
            LocalVersion,
            server.Force
        );
        conflictResolvedCallback = callback ?? conflictResolvedCallback;

        if (server.Force)
            ResolveProfileConfict(server, useServer: true);
        else if (server.Version == RemoteVersionACK || IsOurLastUpload(server))
        {
            // Our last upload was lost on the way, or its confirmation was.
            RemoteVersionSYN = RemoteVersionACK = server.Version;
            AnswerWaitingCaller(true);
        }
        else
            RaiseConflict(server);
    }

    public void ResolveProfileConfict(Profile server, bool useServer) => Settle(() => Resolve(server, useServer));

    private void Resolve(Profile server, bool useServer)
    {
        InConflict = false;
        if (useServer && !ReadsCompletely(server.Json))
        {
            AnswerWaitingCaller(false);
            return;
        }

        if (useServer)
            TakeServerProfile(server);
        else
            KeepLocalProfile(server.Version);

        SaveToLocal();
        KorvelSDK.EventManager.Instance.Trigger<ProfileResolvedEvent>().Data(useServer).Trigger();
        AnswerWaitingCaller(true);
    }

    /// <summary>The developer's reset: forgets every preference and takes an empty profile.</summary>
    public void ClearAll()
    {
        Prefs.DeleteAll();
        Clear();
        OnServerProfileConfict(new Profile { Json = ToJson(), Force = true });
    }

    private void UploadIfDue()
    {
        var isDue = RemoteTickTime > RemoteInterval || SyncForceRemote;
        if (!isDue || syncLock || InConflict || RemoteVersionACK >= LocalVersion)
            return;
        if (!APIManager.Instance.HasNetwork || !AccountManager.Instance.HasLogin || !Prefs.CanWrite)
            return;

        (RemoteTickTime, SyncForceRemote) = (0, false);
        UploadProfile();
    }

    private Profile Snapshot() => new() { Json = ToJson(), Version = LocalVersion };

    // Another install that made as many changes from the same version claims the same number with its own document.
    private bool IsOurLastUpload(Profile server) =>
        server.Version == RemoteVersionSYN && SentDocument != "" && DigestOf(server.Json) == SentDocument;

    public static string DigestOf(string json) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));

    private void OnUploaded(ulong version)
    {
        DebugUtil.Log("upload profile successs, version  = {0}", version);
        Answered(isServersCopyMet: true);
        if (version > RemoteVersionACK)
            RemoteVersionACK = version;
    }

    private void OnUploadFailed(ErrorCode code, string message, SUpdateProfile? reply)
    {
        DebugUtil.Log("upload profile error {0}   {1}", code, message);
        if (code == ErrorCode.ProfileNotExistsError)
            CreateProfile(result => DebugUtil.Log("create profile when upload not exists result: {0}", result));
        else
            OnProfileRefused(code, reply?.Profile, callback: null);
    }

    private void OnProfileRefused(ErrorCode code, Profile? server, Action<bool>? callback)
    {
        if (code == ErrorCode.ProfileNotExistsError)
        {
            CreateProfile(callback);
            return;
        }

        var isConflict = code == ErrorCode.ProfileVersionConflictionError && server is not null;
        Answered(isServersCopyMet: isConflict, isConflict ? () => OnServerProfileConfict(server!, callback) : null);
        if (!isConflict)
            callback?.Invoke(false);
    }

    private void RaiseConflict(Profile server)
    {
        // Taken first, since a handler may settle the conflict on the spot and move the versions.
        string[] facts =
        [
            $"{server.Version}",
            $"{RemoteVersionACK}",
            $"{RemoteVersionSYN}",
            $"{LocalVersion}",
            $"{server.Force}",
        ];
        // Progress not yet written is dated now, before the choice shows the device's save.
        SaveToLocal();
        InConflict = true;
        KorvelSDK.EventManager.Instance.Trigger<ProfileConflictEvent>().Data(server).Trigger();
        BIManager.Instance.SendCommonGameEvent(BiEventCommon.Types.CommonGameEventType.ProfileConflict, facts);
    }

    public bool ReadsCompletely(string json)
    {
        try
        {
            ParseWhole(json);
            return true;
        }
        catch (Exception failure)
        {
            Log.Warning($"The server's profile cannot be read, so the local one stays: {failure.Message}");
            return false;
        }
    }

    private void TakeServerProfile(Profile server)
    {
        // Reading appends to lists, so they must be empty first.
        Clear();
        FromJson(server.Json);
        // Taken as it was, and dated by its own last progress, not by the moment of the choice.
        hasUnsavedProgress = false;
        LocalVersion = RemoteVersionSYN = RemoteVersionACK = server.Version;

        var isEmpty = FindStorage<StorageCommon>() is { PlayerId: 0 };
        KorvelSDK.EventManager.Instance.Trigger<ProfileReplacedEvent>().Data(isEmpty).Trigger();
    }

    private void KeepLocalProfile(ulong serverVersion)
    {
        RemoteVersionSYN = RemoteVersionACK = serverVersion;
        // The next upload has to claim a newer version than the one that it replaces.
        LocalVersion = Math.Max(LocalVersion, serverVersion + 1);
    }

    private void AnswerWaitingCaller(bool result)
    {
        (var callback, conflictResolvedCallback) = (conflictResolvedCallback, null);
        callback?.Invoke(result);
    }
}
