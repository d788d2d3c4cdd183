using System.Collections.Concurrent;
using Lexhaven.LocalServices.Phone;
using Lexhaven.LocalServices.Server;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests.Assets;

/// <summary>The asset services alone, on a tiny package, with a real server that offers a release of its own.</summary>
public sealed class AssetRig : TestEngine
{
    private LocalServer? server;

    public AssetRig(Action<TinyRelease>? package = null)
        : base(seed: 1, start: false)
    {
        package?.Invoke(Package);
        package?.Invoke(Offer);
        Start();
    }

    public TinyRelease Package { get; } = new TinyRelease().Publish();
    public TinyRelease Offer { get; } = new TinyRelease().Publish();

    /// <summary>What the server was asked: "GET /path bytes=0-9".</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Answers in the server's place, which it is handed.</summary>
    public Func<HttpContext, RequestDelegate, Task> Intercept { get; set; } = (context, serve) => serve(context);

    public List<string> Stages { get; } = [];

    protected override string ContentFolder => Package.Path;

    public static string Installed(string key) => FilePathTools.GetBundleLoadPath(key);

    public static string? Read(string path) => ResourcesManager.Instance.LoadResource<TextAsset>(path)?.Text;

    /// <summary>Starts the server, which most tests of loading have no need to wait for.</summary>
    public AssetRig Online()
    {
        var resources = new ResourceServer(Offer.Path);
        server ??= new(new(DataFolder, "secret", Clock) { Resources = context => Answer(context, resources) });
        ConfigurationController.Instance.Res_Server_URL_Beta = server.Url + "/";
        return this;
    }

    public bool LoadVersions()
    {
        bool? isLoaded = null;
        VersionManager.Instance.LoadVersionFile(result => isLoaded = result);
        WaitUntil(() => isLoaded != null);
        return isLoaded == true;
    }

    /// <summary>Downloads a bundle to its end, and checks that the caller hears of that once.</summary>
    public DownloadInfo Download(string key, string? md5 = null, double frameSeconds = FrameSeconds)
    {
        var answers = 0;
        var job = DownloadManager.Instance.DownloadInSeconds(key, md5 ?? Offer.HashOf(key), _ => answers++);
        for (var frame = 0; frame < 100 && !job.isFinished; frame++)
            Frame(frameSeconds);
        Frames(2);
        Assert.Equal(1, answers);
        return job;
    }

    public override void Dispose()
    {
        Kill();
        server?.Dispose();
        Package.Dispose();
        Offer.Dispose();
        base.Dispose();
    }

    protected override void Boot()
    {
        Host.Current.Provide<IDevice>(new DesktopDevice(DataFolder)).Provide<INativeBridge>(new DesktopBridge());
        StorageManager.Instance.Init(StorageManager.CreateRoots());
        KorvelSDK.EventManager.Instance.Subscribe<DownloadFileEvent>(download => Stages.Add(download.stage));
        if (server != null)
            Online();
    }

    private Task Answer(HttpContext context, ResourceServer resources)
    {
        Requests.Enqueue($"{context.Request.Method} {context.Request.Path} {context.Request.Headers.Range}".Trim());
        return Intercept(context, resources.Answer);
    }
}
