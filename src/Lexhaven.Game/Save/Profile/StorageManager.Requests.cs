using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Save;

// One request about the profile is on its way at a time. A fetch asked for meanwhile waits for the answer to the one
// on its way, so that every answer ends its own request and no other.
public sealed partial class StorageManager
{
    // The callbacks of the fetches asked for and not yet answered, in order. The first is on its way while
    // isFetchOnItsWay; otherwise it waits for the lock.
    private readonly Queue<Action<bool>?> fetches = new();
    private bool isFetchOnItsWay;

    /// <summary>
    /// After a login or a binding: compares the server's copy with ours, or makes one if it has none. A request about
    /// the profile that is on its way is answered first.
    /// </summary>
    public void GetOrCreateProfile(Action<bool>? callback)
    {
        if (!AccountManager.Instance.HasLogin)
        {
            callback?.Invoke(false);
            return;
        }

        fetches.Enqueue(callback);
        SendWaitingFetch();
    }

    // Also tried every frame, so that a fetch goes as soon as the lock is free, before any upload.
    private void SendWaitingFetch()
    {
        if (syncLock || !fetches.TryPeek(out var callback))
            return;

        (syncLock, isFetchOnItsWay) = (true, true);
        APIManager.Instance.Send<CGetProfile, SGetProfile>(
            new() { OldVersion = RemoteVersionACK },
            _ =>
            {
                Answered(isServersCopyMet: true);
                callback?.Invoke(true);
                KorvelSDK.EventManager.Raise<ProfileFetchedEvent>();
            },
            (code, _, reply) => OnProfileRefused(code, reply?.Profile, callback)
        );
    }

    /// <summary>
    /// Ends the request on its way, and the fetch with it if it was one. A conflict that the answer raises belongs to
    /// the same change, so that a fetch that ends in the choice between saves does not end the wait.
    /// </summary>
    private void Answered(bool isServersCopyMet, Action? change = null) =>
        Settle(() =>
        {
            (syncLock, hasMetServer) = (false, hasMetServer || isServersCopyMet);
            if (isFetchOnItsWay)
                fetches.Dequeue();
            isFetchOnItsWay = false;
            change?.Invoke();
        });
}
