/*
 * Plays a login and graph service whose session lasts over a restart. LogIn asks through a sheet
 * and stores the granted permissions; Token and IsLoggedIn are worked out from that stored
 * session, so LogOut needs only to clear it. Graph calls answer through Reply, which refuses when
 * nobody is logged in. Sharing and app requests show sheets and need no session.
 */
using System.Text.Json;
using Lexhaven.Engine;
using Lexhaven.Game.Core;
using Lexhaven.Game.Net;
using Lexhaven.Game.UI;
using Lexhaven.LocalServices.Server;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>A social network with one account and no friends. It asks for no password.</summary>
public sealed class SimulatedSocialNetwork(Host host) : ISocialLogin, ISocialGraph
{
    private static readonly TimeSpan sessionLength = TimeSpan.FromDays(60);

    private readonly SimulationFile<Session> session = new(host, "social");

    public SocialAccount Account { get; init; } = new("simulated-1", "Robin Lakeside", "robin@lakeside.example");
    /// <summary>
    /// Turns true inside the action that Start posts, just before onStarted is called, and not when
    /// Start returns.
    /// </summary>
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => Token is not null;
    public string AppId => "simulated";
    public List<string> AppEvents { get; } = [];

    /// <summary>
    /// Stored permissions decide whether there is a session: null means logged out, while an empty
    /// list still counts as logged in. The token is issued anew on each read, from the account and
    /// the server's secret.
    /// </summary>
    public SocialToken? Token =>
        session.Value.Permissions is { } granted
            ? new(
                Account.IssueToken(ConfigurationController.Instance.APIServerSecret),
                Account.Id,
                granted,
                session.Value.ExpiresUtc
            )
            : null;

    // Its sheet lies over the game without hiding it, so there is nothing to tell onShown.
    public void Start(Action<bool> onStarted, Action<bool> onShown) =>
        Runtime.Current.Post(() => onStarted(IsInitialized = true));

    public void ActivateApp() => AppEvents.Add("activate");

    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, string> parameters) =>
        AppEvents.Add(name);

    public void LogIn(IReadOnlyList<string> permissions, bool toPublish, Action<SocialResult?> onResult) =>
        SimulationSheet.Ask(
            LoginSheet(Account.Name),
            isConfirmed =>
            {
                // The session is stored before onResult runs, so the callback already finds
                // IsLoggedIn true.
                if (isConfirmed && host.HasNetwork)
                    Remember([.. permissions]);
                // Three outcomes: a refusal gives cancelled and no error, a confirmation without
                // network gives "no network", and a confirmation with network gives neither.
                onResult(new SocialResult(!isConfirmed, isConfirmed && !host.HasNetwork ? "no network" : null));
            }
        );

    public void LogOut() => Remember(null);

    public void Query(string path, Action<SocialResult> onResult) =>
        Runtime.Current.Post(() => onResult(new SocialResult(Values: Profile)));

    /// <summary>
    /// Any path containing "friends", such as "me/friends", gets an empty list; every other path
    /// gets the profile.
    /// </summary>
    public void Get(string path, Action<GraphReply> onReply) =>
        Reply(onReply, path.Contains("friends") ? """{"data":[]}""" : JsonSerializer.Serialize(Profile));

    public void Post(string path, IReadOnlyDictionary<string, string> form, Action<GraphReply> onReply) =>
        Reply(onReply, "{}");

    public void ShareToFeed(FeedPost post) => SimulatedLinks.Show(post.Link);

    public void ShowAppRequest(string message, Action<GraphReply> onReply) =>
        SimulationSheet.Ask(
            new SheetText("&key.Simulation_Share_Title", message) { Icon = "icons/friends" },
            _ => onReply(new GraphReply("{}"))
        );

    /// <summary>
    /// Shared with SimulatedAppleAuth, so both sign-ins show the same sheet with their own account
    /// name.
    /// </summary>
    internal static SheetText LoginSheet(string accountName) =>
        new("&key.Simulation_Login_Title", "&key.Simulation_Login_Msg".Localized(accountName))
        {
            Icon = "icons/avatar",
            Confirm = "&key.Simulation_Continue",
            Cancel = "&key.Simulation_Cancel",
        };

    private Dictionary<string, object?> Profile =>
        new()
        {
            ["id"] = Account.Id,
            ["name"] = Account.Name,
            ["email"] = Account.Email,
        };

    /// <summary>
    /// Login is checked when the posted action runs, so a LogOut in between turns the reply into an
    /// error.
    /// </summary>
    private void Reply(Action<GraphReply> onReply, string json) =>
        Runtime.Current.Post(() => onReply(IsLoggedIn ? new GraphReply(json) : new GraphReply("", "not logged in")));

    private void Remember(string[]? permissions)
    {
        (session.Value.Permissions, session.Value.ExpiresUtc) = (permissions, Clock.UtcNow + sessionLength);
        session.Save();
    }

    private sealed class Session
    {
        public string[]? Permissions { get; set; }
        public DateTime ExpiresUtc { get; set; }
    }
}
