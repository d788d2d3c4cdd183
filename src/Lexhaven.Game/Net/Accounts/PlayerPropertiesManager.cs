/*
 * Keeps the player's statistics in memory and, as Base64 protobuf, in Prefs. Init loads the stored
 * copy first, so that older values are there until the server answers, and then calls Sync, which
 * replaces and saves them. OnUpdate repeats Sync every 120 seconds, and syncLock, shared by all
 * callers, lets one fetch run at a time.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

/// <summary>A local copy of the server's statistics about the player, refreshed for as long as this manager exists.</summary>
public sealed class PlayerPropertiesManager : Manager<PlayerPropertiesManager>
{
    private const float SYNC_INTERVAL = 120;
    private const string PLAYER_PROPERTIES_KEY = "PlayerPropertiesPb";

    private float syncTimer;
    private bool syncLock;

    /// <summary>Whether a fetch has succeeded in this run.</summary>
    public bool IsInitialized { get; private set; }
    public PlayerProperties PlayerProperties { get; private set; } = new();

    public void Init(Action<bool>? callback)
    {
        Log.Guard(Load);
        Sync(callback);
    }

    public void Load()
    {
        // Bad Base64 or a broken message throws before the assignment, so the previous value
        // stays.
        if (Prefs.Has(PLAYER_PROPERTIES_KEY))
            PlayerProperties = PlayerProperties.Parser.ParseFrom(
                Convert.FromBase64String(Prefs.GetString(PLAYER_PROPERTIES_KEY))
            );
    }

    public void Save() =>
        Prefs.SetString(PLAYER_PROPERTIES_KEY, Convert.ToBase64String(PlayerProperties.ToByteArray()));

    public void Sync(Action<bool>? callback = null)
    {
        if (syncLock)
        {
            // False here means only that another fetch is under way; the call is not queued and
            // does not hear how that fetch ends.
            callback?.Invoke(false);
            return;
        }

        syncLock = true;
        APIManager.Instance.Send<CGetPlayerProperties, SGetPlayerProperties>(
            new(),
            reply =>
            {
                // The copy is replaced whole: a reply without properties empties it, and Save then
                // overwrites the stored one too.
                PlayerProperties = reply.PlayerProperties ?? new();
                Save();
                (syncLock, IsInitialized) = (false, true);
                callback?.Invoke(true);
            },
            (_, message, _) =>
            {
                DebugUtil.LogError("{0}", message);
                // Unlocked before the callback, so that the callback may itself start another
                // Sync.
                syncLock = false;
                callback?.Invoke(false);
            }
        );
    }

    protected override void OnUpdate()
    {
        syncTimer += Time.Delta;
        if (syncTimer < SYNC_INTERVAL)
            return;

        // A Sync called from elsewhere does not touch this timer, so the next timed one may follow
        // shortly after it.
        syncTimer = 0;
        Sync();
    }
}
