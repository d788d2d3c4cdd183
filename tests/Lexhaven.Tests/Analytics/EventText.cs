/*
 * Turns a game event into one short line, choosing the format by the payload that the message
 * carries and leaving out empty parts. The mapping and play tests compare these lines as text, so
 * a change of format here changes what they must expect.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Tests.Analytics;

/// <summary>An event on one line, so that a test can list what it expects.</summary>
public static class EventText
{
    /// <summary>
    /// The number format writes the sign itself, so Current 20 with Amount -5 reads "20-5" and 0
    /// with 50 reads "0+50". A message with none of the payloads above the last case reads "login".
    /// </summary>
    public static string Line(this BiEventLexhaven message) =>
        message switch
        {
            { GameEvent: { } e } => Join(
                e.GameEventType.ToString()["GameEvent".Length..],
                Data(e.Data1, e.Data2, e.Data3),
                e.Status,
                e.Duration > 0 ? $"{e.Duration}s" : "",
                e.IsAuto ? "auto" : ""
            ),
            { ItemChange: { } e } => Join(
                $"{e.Item} {e.Current}{e.Amount:+0;-0} {e.Reason}",
                Data(e.Data1, e.Data2, e.Data3)
            ),
            { Decoration: { } e } => $"{e.Feature} room {e.RoomId} visit {e.RoomEnterTime} left {e.RoomTask}"
                + $" item {e.RoomItemId}/{e.ItemStyleId} tried {e.ItemDecisionTime} changed {e.ItemChangeTime}",
            { Word: { } e } => $"level {e.LevelId} {e.EnterStatus} {e.LevelResult}",
            { OpsEvent: { } e } => Join(
                $"ops {e.EventId} type {(int)e.EventType} action {(int)e.EventAction} round {e.Round}",
                Data(e.Data1, e.Data2, e.Data3),
                e.IsAuto ? "auto" : ""
            ),
            _ => "login",
        };

    public static List<string> TakeLines(this EventFeed feed) => feed.TakeGame().ConvertAll(Line);

    /// <summary>
    /// Only empty fields at the end are cut: "a", "", "b" gives (a,,b), "a", "", "" gives (a), and
    /// three empty ones give no brackets at all.
    /// </summary>
    private static string Data(params string[] fields) =>
        string.Join(',', fields).TrimEnd(',') is { Length: > 0 } text ? $"({text})" : "";

    private static string Join(params string[] parts) => string.Join(' ', parts.Where(part => part != ""));
}
