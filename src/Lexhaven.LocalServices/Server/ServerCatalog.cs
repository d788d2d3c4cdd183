/*
 * Turns the catalog.json embedded in the assembly into protocol messages. LoadShipped goes through
 * its sections and hands each activity and mail to a Read method, which fetches the fields through
 * small helpers. A missing property throws, so an incomplete catalog fails the whole load instead
 * of being offered in part. Each call builds a new catalog.
 */
using System.Text.Json;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>What the server offers its players, read from catalog.json.</summary>
public sealed class ServerCatalog
{
    /// <summary>The client configuration: a JSON object for each route.</summary>
    public Dictionary<string, string> Configs { get; } = [];

    public List<Activity> Activities { get; } = [];

    /// <summary>Every player has these mails, until they claim them.</summary>
    public List<Mail> Mails { get; } = [];

    /// <summary>The mails of players who have bound a social account: the reward that the game promises them.</summary>
    public List<Mail> BindingMails { get; } = [];

    public static ServerCatalog LoadShipped()
    {
        using var file = typeof(ServerCatalog).Assembly.GetManifestResourceStream("catalog.json")!;
        using var document = JsonDocument.Parse(file);
        var root = document.RootElement;

        var catalog = new ServerCatalog();
        // The raw JSON text is kept as a string, which outlives the document. If a route is named
        // twice, the later one wins.
        foreach (var route in root.GetProperty("configs").EnumerateObject())
            catalog.Configs[route.Name] = route.Value.GetRawText();
        // Select is lazy, but AddRange runs it here, while the document that the elements point
        // into is still open.
        catalog.Activities.AddRange(Items(root, "activities").Select(ReadActivity));
        catalog.Mails.AddRange(Items(root, "mails").Select(ReadMail));
        catalog.BindingMails.AddRange(Items(root, "bindingMails").Select(ReadMail));
        return catalog;
    }

    private static Activity ReadActivity(JsonElement json) =>
        new()
        {
            ActivityId = Text(json, "id"),
            ActivityType = Text(json, "type"),
            StartTime = Moment(json, "start"),
            EndTime = Moment(json, "end"),
            RewardEndTime = Moment(json, "rewardEnd"),
            Config = json.GetProperty("config").GetRawText(),
        };

    private static Mail ReadMail(JsonElement json) =>
        new()
        {
            MailId = Text(json, "id"),
            MailType = Mail.Types.MailType.Normal,
            MailInfo = new() { Title = Text(json, "title"), Message = Text(json, "message") },
            Rewards = { json.GetProperty("rewards").EnumerateObject().Select(ReadReward) },
        };

    /// <summary>
    /// The property's name is the reward type and its value the amount: "gold": 50 becomes type
    /// "gold" with value 50. A negative, fractional or too large number throws.
    /// </summary>
    private static Mail.Types.Reward ReadReward(JsonProperty reward) =>
        new() { RewardType = reward.Name, RewardValue = reward.Value.GetUInt32() };

    private static JsonElement.ArrayEnumerator Items(JsonElement json, string name) =>
        json.GetProperty(name).EnumerateArray();

    private static string Text(JsonElement json, string name) => json.GetProperty(name).GetString()!;

    /// <summary>
    /// Expects an ISO 8601 text: "1970-01-02T00:00:00Z" becomes 86400000. One without an offset is
    /// read in the machine's own time zone.
    /// </summary>
    private static ulong Moment(JsonElement json, string name) =>
        (ulong)json.GetProperty(name).GetDateTimeOffset().ToUnixTimeMilliseconds();
}
