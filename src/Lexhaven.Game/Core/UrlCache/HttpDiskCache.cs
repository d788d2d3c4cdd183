using System.Net;

namespace Lexhaven.Game.Core;

/// <summary>A kept body, with the header that asks the server whether it is still current.</summary>
public sealed record CachedReply(string Condition, string Validator, byte[] Body)
{
    public Dictionary<string, string> Conditions => new() { [Condition] = Validator };
}

/// <summary>Keeps replies that the server can later confirm unchanged, one file each. It is only ever a saving.</summary>
public sealed class HttpDiskCache(string folder)
{
    public string Folder => folder;

    public CachedReply? Find(string key)
    {
        CachedReply? kept = null;
        if (File.Exists(PathOf(key)))
            AssetUtil.Attempt(() => kept = Read(PathOf(key)));
        return kept;
    }

    /// <summary>The body that a finished transfer stands for, kept for next time; null for an error status.</summary>
    public byte[]? Settle(string key, HttpTransfer transfer, CachedReply? kept)
    {
        if (transfer.StatusCode == (int)HttpStatusCode.NotModified)
            return kept?.Body;
        if (!transfer.IsSuccess)
            return null;
        if (Cacheable(transfer) is { } reply)
            AssetUtil.Attempt(() => Write(PathOf(key), reply));
        return transfer.Body;
    }

    /// <summary>Deletes what is too old, then the oldest of the rest until they fit.</summary>
    public void Trim(TimeSpan maxAge, long maxBytes) =>
        AssetUtil.Attempt(() =>
        {
            var (total, files) = (0L, Directory.CreateDirectory(folder).GetFiles());
            // One written while the clock ran ahead ages from now, or it would outlive every other.
            foreach (var ahead in files.Where(file => file.LastWriteTimeUtc > Clock.UtcNow))
                ahead.LastWriteTimeUtc = Clock.UtcNow;
            foreach (var file in files.OrderByDescending(f => f.LastWriteTimeUtc))
            {
                total += file.Length;
                if (total > maxBytes || Clock.UtcNow - file.LastWriteTimeUtc > maxAge)
                    file.Delete();
            }
        });

    private static CachedReply? Cacheable(HttpTransfer transfer)
    {
        if (transfer.Header("Cache-Control")?.Contains("no-store", StringComparison.OrdinalIgnoreCase) == true)
            return null;
        if (transfer.Header("ETag") is { } tag)
            return new("If-None-Match", tag, transfer.Body);
        return transfer.Header("Last-Modified") is { } date ? new("If-Modified-Since", date, transfer.Body) : null;
    }

    private static CachedReply? Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var (condition, validator, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
        var isWhole = reader.BaseStream.Length - reader.BaseStream.Position == length;
        return isWhole ? new(condition, validator, reader.ReadBytes(length)) : null;
    }

    private void Write(string path, CachedReply reply)
    {
        Directory.CreateDirectory(folder);
        using (var writer = new BinaryWriter(File.Create(path)))
        {
            writer.Write(reply.Condition);
            writer.Write(reply.Validator);
            writer.Write(reply.Body.Length);
            writer.Write(reply.Body);
        }
        File.SetLastWriteTimeUtc(path, Clock.UtcNow);
    }

    private string PathOf(string key) => Path.Combine(folder, key);
}
