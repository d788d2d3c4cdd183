using System.Security.Cryptography;
using System.Text;

namespace KorvelSDK;

/// <summary>The end of a fetch. The status is 0 when the bytes came from memory or no reply arrived.</summary>
public delegate void FileResponse(bool success, byte[] body, int status);

/// <summary>Fetches small remote files without ever blocking: one download a URL, then straight from memory.</summary>
public sealed class NetworkFileIOManager : Manager<NetworkFileIOManager>
{
    private const int TimeoutSeconds = 60;
    private const long MaxCacheSize = 100 * 1024 * 1024;
    private const int MaxCacheDays = 7;

    // Replies arrive on the main thread, so this needs no lock.
    private readonly Dictionary<string, List<FileResponse?>> downloadingActions = [];
    private readonly HttpDiskCache disk = new(Path.Combine(Host.Current.DataFolder, "HttpCache"));

    public static string Url2Key(string? url) =>
        string.IsNullOrEmpty(url) ? "" : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(url)));

    /// <returns>The bytes when they are in memory; otherwise null, and the callback hears later.</returns>
    public byte[]? GetFileBytesWithUrl(string? url, FileResponse? onResponse = null)
    {
        if (string.IsNullOrEmpty(url))
        {
            DebugUtil.LogWarning("GetFileBytesWithUrl url is null or empty");
            return null;
        }

        var key = Url2Key(url);
        if (FileMemoryCacheManager.Instance.GetDataFromMemoryCache(key) is { } bytes)
        {
            onResponse?.Invoke(true, bytes, 0);
            return bytes;
        }

        if (downloadingActions.TryAdd(key, [onResponse]))
            DownloadFile(url);
        else
            downloadingActions[key].Add(onResponse);
        return null;
    }

    /// <summary>Forgets who waits for the URL; its download goes on.</summary>
    public void RemoveGetFileBytesResponse(string url) => downloadingActions.Remove(Url2Key(url));

    protected override void InitImmediately()
    {
        disk.Trim(TimeSpan.FromDays(MaxCacheDays), MaxCacheSize);
        DebugUtil.Log("http cache is support : True");
        DebugUtil.Log($"http cache path : {disk.Folder}");
    }

    private void DownloadFile(string url)
    {
        var key = Url2Key(url);
        var kept = disk.Find(key);
        Http.Send(
            new HttpRequest(url)
            {
                Headers = kept?.Conditions ?? [],
                Timeout = TimeoutSeconds,
                OnDone = transfer => OnDownloaded(key, transfer, kept),
            }
        );
    }

    private void OnDownloaded(string key, HttpTransfer transfer, CachedReply? kept)
    {
        var url = transfer.Request.Url;
        if (transfer.State != HttpState.Finished)
        {
            DebugUtil.LogError($"download unfinished : {url}");
            Answer(key, false, transfer.Body, 0);
            return;
        }

        var body = disk.Settle(key, transfer, kept);
        DebugUtil.Log($"download finished : {url} , isSuccess : {body != null} , StatusCode : {transfer.StatusCode}");
        if (body != null)
            FileMemoryCacheManager.Instance.AddDataToMemoryCache(key, body);
        Answer(key, body != null, body ?? transfer.Body, transfer.StatusCode);
    }

    private void Answer(string key, bool success, byte[] body, int status)
    {
        // Removed first, so that a callback may fetch again.
        if (!downloadingActions.Remove(key, out var waiting))
            return;
        foreach (var callback in waiting)
            Log.Guard(() => callback?.Invoke(success, body, status));
    }
}
