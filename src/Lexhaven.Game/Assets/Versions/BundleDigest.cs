namespace Lexhaven.Game.Assets;

/// <summary>
/// How the files of bundles are digested: in full, so it is the one costly step of checking them. A host may provide
/// one that watches which files are hashed.
/// </summary>
public sealed class BundleDigest
{
    private static readonly BundleDigest Plain = new();

    public static BundleDigest Current => Host.Current.Find<BundleDigest>() ?? Plain;

    /// <summary>Hears of each file read in full for its digest alone.</summary>
    public Action<string>? FileRead { get; init; }

    /// <summary>Hears of each file hashed, whether read for it or from the bytes read to open it.</summary>
    public Action<string>? Hashed { get; init; }

    /// <summary>The file's MD5 as 32 lower-case digits; null when it does not exist or cannot be read.</summary>
    public string? Of(string path)
    {
        FileRead?.Invoke(path);
        Hashed?.Invoke(path);
        return AssetUtils.BuildFileMd5(path);
    }

    /// <summary>The MD5 of a file from the bytes just read from it, as <see cref="Of(string)"/> gives it.</summary>
    public string Of(string path, byte[] read)
    {
        Hashed?.Invoke(path);
        return AssetUtils.FormatMD5(AssetUtils.CreateMD5(read));
    }
}
