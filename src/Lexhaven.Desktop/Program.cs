using System.Runtime;
using Lexhaven.Desktop;
using Lexhaven.Game.App;
using Lexhaven.Game.Core;
using Lexhaven.LocalServices;
using Lexhaven.LocalServices.Phone;

try
{
    return Options.Parse(args) is { } options ? Play(options) : 0;
}
catch (StartupException failure)
{
    return StartupException.Report(failure.Message);
}

static int Play(Options options)
{
    using var data = DataFolder.Claim(options.DataFolder);

    // While the window opens, a spare core compiles the code that the last start needed.
    ProfileOptimization.SetProfileRoot(data.Path);
    ProfileOptimization.StartProfile("startup.jit");

    using var log = new LogFile(data.Path);
    var host = new Host
    {
        DataFolder = data.Path,
        ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
        Clock = TimeProvider.System,
        Random = new Random(),
        Log = log.Write,
        AppliesCulture = true,
    };
    using var runtime = new Runtime(host);

    // Opening the window is the slowest part of a start, so the server comes up meanwhile.
    var serverStart = Task.Run(() => options.Server is null ? BuiltInServer.Start(host) : null);
    using var window = new GameWindow(options.Size);
    using var speakers = new Speakers();
    using var localServer = serverStart.GetAwaiter().GetResult();
    host.Provide<IAudioDevice>(speakers).Provide(window.Cameras);
    if (options.Server is { } outside)
        host.Provide(outside);
    if (BuiltIn.Load<Texture>("title/app-icon") is { } icon)
        window.SetIcon(icon);

    StandIns.ProvideTo(host);
    host.Provide<IDataFolderClaim>(new LateClaim(data, log, (DesktopDevice)host.Get<IDevice>()));
    GameBoot.Start();
    new GameLoop(runtime, window).Run();
    return runtime.QuitReason is { } reason ? StartupException.Report(reason) : 0;
}
