using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests.Assets;

public sealed class DownloadTests : IDisposable
{
    private const string Key = "room/sofa.ab";

    private readonly AssetRig rig = new AssetRig(release => release.With(Key, "old")).Online();

    public DownloadTests()
    {
        FilePathTools.CopyFile(rig.Package.FileOf(Key), AssetRig.Installed(Key));
        rig.Offer.With(Key, "new");
        Assert.True(rig.LoadVersions());
        rig.Requests.Clear();
    }

    private byte[] Offered => File.ReadAllBytes(rig.Offer.FileOf(Key));

    private static string TempFile => AssetRig.Installed(Key) + ".temp";

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_large_file_streams_into_place()
    {
        rig.Offer.With(Key, new string('x', 300_000));

        var job = rig.Download(@"room\sofa.ab", $" {rig.Offer.HashOf(Key)}\n");

        Assert.Equal((DownloadResult.Success, 1, Offered.Length), (job.result, job.currProgress, job.downloadedSize));
        Assert.Equal(Offered, File.ReadAllBytes(AssetRig.Installed(Key)));
        Assert.Equal(["head_start", "head_finish", "start", "finish"], rig.Stages);
        Assert.False(File.Exists(TempFile));
    }

    [Fact]
    public void A_download_is_hashed_once_as_it_lands_and_its_installed_file_once_as_it_is_read()
    {
        List<string> hashed = [];
        Host.Current.Provide(new BundleDigest { Hashed = hashed.Add });

        Assert.Equal(DownloadResult.Success, rig.Download(Key).result);
        Assert.Equal([TempFile], hashed);

        Assert.Equal("new", AssetRig.Read("room/sofa/one"));
        Assert.Equal([TempFile, AssetRig.Installed(Key)], hashed);
    }

    [Fact]
    public void A_download_cut_off_at_any_byte_resumes_there()
    {
        var file = Offered;
        for (var cut = 0; cut < file.Length; cut++)
        {
            File.Delete(AssetRig.Installed(Key));
            CutNextBody(file[..cut], file.Length);

            Assert.Equal(DownloadResult.Success, rig.Download(Key).result);

            Assert.Equal($"GET /android/v1_0_0/{Key} bytes={cut}-{file.Length}", rig.Requests.Last());
            Assert.Equal(file, File.ReadAllBytes(AssetRig.Installed(Key)));
        }
    }

    [Fact]
    public void What_an_earlier_run_left_is_resumed_and_a_whole_leftover_is_fetched_anew()
    {
        File.WriteAllBytes(TempFile, Offered[..20]);
        Assert.Equal((DownloadResult.Success, 3), Outcome(rig.Download(Key)));
        Assert.EndsWith($"bytes=20-{Offered.Length}", rig.Requests.Last());

        File.WriteAllBytes(TempFile, Offered);
        Assert.Equal((DownloadResult.Success, 2), Outcome(rig.Download(Key)));
        Assert.EndsWith($"bytes=0-{Offered.Length}", rig.Requests.Last());

        static (DownloadResult, int) Outcome(DownloadInfo job) => (job.result, job.retry);
    }

    [Theory]
    [InlineData("wrong checksum", DownloadResult.Md5Error, "finish")]
    [InlineData("not found", DownloadResult.Failed, "head_failure")]
    [InlineData("refused body", DownloadResult.Failed, "failure")]
    [InlineData("stalled server", DownloadResult.ServerUnreachable, "head_timeout")]
    [InlineData("no network", DownloadResult.ServerUnreachable, "head_failure")]
    [InlineData("garbage vouched for", DownloadResult.Failed, "finish")]
    public void A_failure_is_tried_four_times_and_harms_nothing(string fault, DownloadResult result, string stage)
    {
        if (fault == "garbage vouched for")
            File.WriteAllBytes(rig.Offer.FileOf(Key), [.. Enumerable.Repeat((byte)'x', 4096)]);
        var md5 = fault == "wrong checksum" ? rig.Package.HashOf(Key) : rig.Offer.HashOf(Key);
        Host.Current.HasNetwork = fault != "no network";
        if (fault == "stalled server")
            rig.NetworkPatience = TimeSpan.Zero;
        rig.Intercept = (context, serve) =>
            (fault, context.Request.Method) switch
            {
                ("not found", _) => Refuse(context, 404),
                ("refused body", "GET") => Refuse(context, 503),
                ("stalled server", _) => Stall(context),
                _ => serve(context),
            };

        var job = rig.Download(Key, md5, frameSeconds: fault == "stalled server" ? 30 : 0.1);

        Assert.Equal(result, job.result);
        Assert.Equal(4, rig.Stages.Count(each => each == stage));
        Assert.Equal("old", AssetRig.Read("room/sofa/one"));
        Assert.Equal(rig.Package.HashOf(Key), AssetUtils.BuildFileMd5(AssetRig.Installed(Key)));
        Assert.Equal(0, DownloadManager.Instance.downloadThreads);
    }

    [Fact]
    public void A_body_that_stalls_is_given_up_and_asked_for_again()
    {
        rig.Intercept = (context, serve) => context.Request.Method == "GET" ? Stall(context) : serve(context);
        var job = DownloadManager.Instance.DownloadInSeconds(Key, rig.Offer.HashOf(Key), null);
        rig.WaitUntil(() => rig.Stages.Contains("start"));
        Assert.True(SpinWait.SpinUntil(() => rig.Requests.Count == 2, rig.NetworkPatience));

        rig.Runtime.RunFrame(19);
        Assert.Equal(DownloadResult.Unknown, job.result);
        rig.Runtime.RunFrame(2);

        Assert.Equal((DownloadResult.ServerUnreachable, 2), (job.result, job.retry));
    }

    // A folder in a file's place, or a file in a folder's, refuses even a user whom permissions would not stop.
    [Theory]
    [InlineData("hall/lamp.ab.temp", true)]
    [InlineData("hall/lamp.ab", true)]
    [InlineData("hall", false)]
    public void A_path_that_cannot_be_written_fails_the_job(string blocked, bool isFolder)
    {
        rig.Offer.With("hall/lamp.ab", "lamp");
        if (isFolder)
            Directory.CreateDirectory(AssetRig.Installed(blocked));
        else
            File.WriteAllText(AssetRig.Installed(blocked), "in the way");

        Assert.Equal(DownloadResult.Failed, rig.Download("hall/lamp.ab").result);
        Assert.Equal("old", AssetRig.Read("room/sofa/one"));
        Assert.Equal(0, DownloadManager.Instance.downloadThreads);
    }

    [Theory]
    [InlineData("../escape.ab")]
    [InlineData(@"room\..\..\escape.ab")]
    [InlineData("../android-too/escape.ab")]
    public void A_name_that_leaves_the_download_folder_is_refused(string key)
    {
        Assert.Equal(DownloadResult.Failed, rig.Download(key, "any").result);

        Assert.Empty(rig.Requests);
        Assert.Empty(Directory.GetFiles(rig.DataFolder, "escape*", SearchOption.AllDirectories));
    }

    [Fact]
    public void One_slot_keeps_the_order_and_a_retry_goes_to_the_back()
    {
        List<string> finished = [];
        rig.Offer.With("b.ab", "b").With("c.ab", "c");
        File.WriteAllBytes(TempFile, Offered);
        DownloadManager.Instance.SetMaxDownloadsCount(1);
        foreach (var key in new[] { Key, "b.ab", "c.ab" })
            DownloadManager.Instance.DownloadInSeconds(key, rig.Offer.HashOf(key), job => finished.Add(job.fileName));

        rig.WaitUntil(() => finished.Count == 3 || DownloadManager.Instance.downloadThreads > 1);

        Assert.Equal(["b.ab", "c.ab", Key], finished);
    }

    [Fact]
    public void A_second_job_for_a_running_file_is_dropped()
    {
        var first = DownloadManager.Instance.DownloadInSeconds(Key, rig.Offer.HashOf(Key), null);
        var second = DownloadManager.Instance.DownloadInSeconds(Key, rig.Offer.HashOf(Key), null);

        rig.Frames(10);

        Assert.Equal((DownloadResult.Success, false), (first.result, second.isFinished));
    }

    [Fact]
    public void Stopping_answers_a_streaming_job_later_and_leaves_its_successor_alone()
    {
        List<DownloadResult> answers = [];
        DownloadManager.Instance.SetMaxDownloadsCount(1);
        DownloadManager.Instance.DownloadInSeconds(Key, rig.Offer.HashOf(Key), job => answers.Add(job.result));
        DownloadManager.Instance.DownloadInSeconds("queued.ab", "any", job => answers.Add(job.result));
        rig.WaitUntil(() => rig.Stages.Contains("start"));

        DownloadManager.Instance.StopAllDownloadTask();
        Assert.Empty(answers);
        DownloadManager.Instance.DownloadInSeconds(Key, rig.Offer.HashOf(Key), job => answers.Add(job.result));
        DownloadManager.Instance.OnFrame();
        rig.Frames(10);

        Assert.Equal([DownloadResult.ForceAbort, DownloadResult.Success], answers);
    }

    private static Task Stall(HttpContext context) => Task.Delay(Timeout.Infinite, context.RequestAborted);

    private static Task Refuse(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync("an error page, which must not end up in the file");
    }

    private void CutNextBody(byte[] part, int promisedLength)
    {
        var isCut = false;
        rig.Intercept = async (context, serve) =>
        {
            if (isCut || context.Request.Method != "GET")
            {
                await serve(context);
                return;
            }
            isCut = true;
            context.Response.ContentLength = promisedLength;
            await context.Response.StartAsync();
            await context.Response.Body.WriteAsync(part);
        };
    }
}
