/*
 * Keeps the waiting events on the device so that they outlast a restart. SaveToLocal stores a copy
 * of eventQueue as one base64 message, and LoadFromLocal puts the stored records back on the first
 * frame. Both hold queueLock while they touch the queue, since other threads may be adding to it,
 * but saving encodes and writes after letting go of it.
 */
using System.Security.Cryptography;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Analytics;

// The backup is enciphered: its records hold the player's name, addresses and the device id that logs in.
public sealed partial class BIManager
{
    private const string LOCAL_BI_LOG_KEY = "local_bi";

    /// <summary>
    /// An empty queue deletes the key; otherwise events already sent would be loaded and sent again
    /// at the next start.
    /// </summary>
    private void SaveToLocal()
    {
        var backup = new CSendEvents();
        lock (queueLock)
            backup.BiEvents.AddRange(eventQueue);

        if (backup.BiEvents.Count > 0)
            Utils.SaveToLocal(LOCAL_BI_LOG_KEY, Convert.ToBase64String(backup.ToByteArray()));
        else
            Prefs.Delete(LOCAL_BI_LOG_KEY);
    }

    private void LoadFromLocal()
    {
        if (!Prefs.Has(LOCAL_BI_LOG_KEY))
            return;

        // Older backups are plain base64.
        var backup =
            TryDecode(() => Utils.ReadFromLocal(LOCAL_BI_LOG_KEY))
            ?? TryDecode(() => Prefs.GetString(LOCAL_BI_LOG_KEY));
        if (backup is null)
        {
            DiscardDamaged(LOCAL_BI_LOG_KEY);
            return;
        }

        lock (queueLock)
        {
            foreach (var record in backup.BiEvents)
                eventQueue.Enqueue(record);
        }
    }

    /// <summary>
    /// Takes a function, not a text, so that a failure while reading is caught here too and the
    /// next format gets its try.
    /// </summary>
    private static CSendEvents? TryDecode(Func<string> readBase64)
    {
        try
        {
            return CSendEvents.Parser.ParseFrom(Convert.FromBase64String(readBase64()));
        }
        catch (Exception failure)
            when (failure
                    is FormatException
                        or ArgumentException
                        or CryptographicException
                        or InvalidProtocolBufferException
            )
        {
            return null;
        }
    }

    private static void DiscardDamaged(string key)
    {
        Log.Error($"The preference \"{key}\" cannot be decoded and is discarded.");
        Prefs.Delete(key);
    }
}
