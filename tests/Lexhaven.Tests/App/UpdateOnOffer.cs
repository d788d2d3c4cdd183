using System.Collections.Concurrent;
using System.Text;
using Lexhaven.LocalServices.Server;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests.App;

/// <summary>
/// On a folder that has played, some bundles (by default rooms of the first chapter) installed as an older release had
/// them, so that the next entry downloads them; and a resource server that counts what it sends and can fail one.
/// </summary>
public sealed class UpdateOnOffer
{
    private UpdateOnOffer(TestGame game, List<string> rooms)
    {
        (Game, Rooms) = (game, rooms);
        game.Server.Stage("/android/", Answer);
    }

    public TestGame Game { get; }

    /// <summary>The bundles on offer, in the order in which the round asks for them.</summary>
    public List<string> Rooms { get; }

    /// <summary>Bundle keys, one for each GET that the server answered in full or in part.</summary>
    public ConcurrentQueue<string> Fetched { get; } = [];

    /// <summary>A bundle whose requests drop, or never end when <see cref="IsStalled"/>.</summary>
    public string? Failing { get; set; }

    public bool IsStalled { get; set; }

    /// <summary>Runs on the server's side, with the bundle's key, before it answers a GET.</summary>
    public Action<string>? BeforeSending { get; set; }

    /// <summary>The version file on offer, as a server that gives no sizes would send it; null for the real one.</summary>
    private string? versionWithoutSizes;

    /// <summary>From the next start on, the version file on offer gives no bundle's size.</summary>
    public void OfferWithoutSizes()
    {
        var offered = VersionInfo.Parse(File.ReadAllText(OfferedPath("Version.txt")))!;
        foreach (var group in offered.ResGroups.Values)
            group.Refresh(
                group.AssetBundles.Select(entry => KeyValuePair.Create(entry.Key, entry.Value with { Size = 0 }))
            );
        versionWithoutSizes = FieldJson.Write(offered);
    }

    /// <summary>
    /// Relaunches a game that stands at home with <paramref name="count"/> rooms on offer, up to the login window.
    /// Downloads go one at a time, so that the round's order is the order of <see cref="Rooms"/>.
    /// </summary>
    public static UpdateOnOffer On(TestGame game, int count) =>
        On(game, [.. BackGroundDownloadHelper.Instance.GetDicFromGroup("1010").Take(count)]);

    /// <summary>Like <see cref="On(TestGame, int)"/>, with these bundles of any group on offer.</summary>
    public static UpdateOnOffer On(TestGame game, List<string> bundles)
    {
        game.Relaunch();
        var versionFile = Installed(game, "Version.txt");
        var installed = VersionInfo.Parse(File.ReadAllText(versionFile))!;
        foreach (var bundle in bundles)
        {
            var older = Encoding.UTF8.GetBytes("the bundle as an older release had it: " + bundle);
            File.WriteAllBytes(Installed(game, bundle), older);
            var group = installed.ResGroups.Values.First(group => group.AssetBundles.ContainsKey(bundle));
            var record = group.AssetBundles[bundle] with
            {
                HashString = AssetUtils.FormatMD5(AssetUtils.CreateMD5(older)),
                Size = older.Length,
                Written = File.GetLastWriteTimeUtc(Installed(game, bundle)).Ticks,
            };
            group.Refresh(bundle, record);
        }
        File.WriteAllText(versionFile, FieldJson.Write(installed));
        return new(game, bundles);
    }

    public static string Installed(TestGame game, string key) => Path.Combine(game.DataFolder, "DownLoad/android", key);

    public static string Offered(string key) => AssetUtils.BuildFileMd5(OfferedPath(key))!;

    /// <summary>The file that the server sends for a bundle key.</summary>
    public static string OfferedPath(string key) => Path.Combine(AppContext.BaseDirectory, "content/android", key);

    public static void PressPlay(TestGame game)
    {
        game.AgreeToPrivacy();
        DownloadManager.Instance.SetMaxDownloadsCount(1);
        game.Tap<UILoginController>("BtnPlaygame");
    }

    /// <summary>Whether the installed file of a room is the one on offer.</summary>
    public bool HasArrived(string room) => AssetUtils.BuildFileMd5(Installed(Game, room)) == Offered(room);

    /// <summary>Whether the installed file of a room is the one on offer, and the installed version file says so.</summary>
    public bool IsInstalledAsOffered(string room) => HasArrived(room) && IsRecordedAsOffered(room);

    /// <summary>Whether the installed version file records the bundle as the one on offer.</summary>
    public bool IsRecordedAsOffered(string bundle)
    {
        var installed = VersionInfo.Parse(File.ReadAllText(Installed(Game, "Version.txt")))!;
        var group = installed.ResGroups.First(group => group.Value.AssetBundles.ContainsKey(bundle)).Key;
        return installed.GetAssetBundleHash(group, bundle) == Offered(bundle);
    }

    public int TimesFetched(string room) => Fetched.Count(key => key == room);

    /// <summary>Nothing was found changed, nor set aside.</summary>
    public void AssertNothingSetAside()
    {
        Assert.DoesNotContain(Game.Log.Lines, line => line.Contains("set aside"));
        Assert.Empty(Directory.GetFiles(Installed(Game, ""), "*.damaged", SearchOption.AllDirectories));
    }

    private Task Answer(HttpContext context, RequestDelegate serve)
    {
        var key = context.Request.Path.Value!.Split('/', 4) is [_, _, _, var bundle] ? bundle : null;
        if (key == null && versionWithoutSizes != null && context.Request.Path.Value!.EndsWith(".txt"))
            return context.Response.WriteAsync(versionWithoutSizes);
        if (key != null && key == Failing)
        {
            if (IsStalled)
                return Task.Delay(Timeout.Infinite, context.RequestAborted);
            context.Abort();
            return Task.CompletedTask;
        }
        if (key != null && HttpMethods.IsGet(context.Request.Method))
        {
            Fetched.Enqueue(key);
            BeforeSending?.Invoke(key);
        }
        return serve(context);
    }
}
