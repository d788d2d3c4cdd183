/*
 * Tracks play sessions with two clock times kept in the preferences. Init loads the stored times
 * and ticks at once; afterwards OnFrame ticks about every 30 seconds. Each tick either prolongs
 * the running session or reports it and starts another, then saves.
 */
using Newtonsoft.Json;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace Lexhaven.Game.Analytics;

public sealed partial class BIManager
{
    private const string SESSION_STATE_KEY = "session_state";
    private const ulong SESSION_INTERVAL = 30 * 60 * 1000;
    /// <summary>
    /// Six hours, or 21,600,000 ms, after which even unbroken play is split.
    /// </summary>
    private const ulong MAX_SESSION_LENGTH = 6 * 60 * 60 * 1000;

    /// <summary>Cuts play into sessions by the device's clock, and reports each once it is over.</summary>
    public sealed class SessionState
    {
        public ulong sessionStartTime;
        public ulong lastTickTime;

        public void Init()
        {
            Load();
            Tick();
        }

        public void Load()
        {
            if (!Prefs.Has(SESSION_STATE_KEY))
                return;

            try
            {
                // The fields are assigned only after the whole text has been read, so damaged text
                // leaves them unchanged.
                var stored = FieldJson.Read<SessionState>(Prefs.GetString(SESSION_STATE_KEY));
                (sessionStartTime, lastTickTime) = (stored.sessionStartTime, stored.lastTickTime);
            }
            catch (JsonException)
            {
                DiscardDamaged(SESSION_STATE_KEY);
            }
        }

        public void Save() => Prefs.SetString(SESSION_STATE_KEY, FieldJson.Write(this));

        public void Tick()
        {
            var now = DeviceHelper.CurrentTimeMillis();
            // The differences are unsigned, so a clock set back counts as a gap too.
            if (now - lastTickTime > SESSION_INTERVAL || lastTickTime - sessionStartTime > MAX_SESSION_LENGTH)
            {
                // The session ends at the last tick, not now: after a gap of 40 minutes, those 40
                // minutes are not counted as play.
                Instance.SendCommonEvent(
                    new SessionEvent { SessionStartTime = sessionStartTime, SessionEndTime = lastTickTime }
                );
                sessionStartTime = now;
            }
            lastTickTime = now;
            Save();
        }
    }
}
