namespace Lexhaven.Game.Assets;

/// <summary>
/// How the judge of installed bundles reads a file's digest: in full, so it is the one costly step of a check. A host
/// may provide its own, to watch which files are read.
/// </summary>
public sealed class BundleDigest(Func<string, string?> md5)
{
    public static readonly BundleDigest Whole = new(AssetUtils.BuildFileMd5);

    /// <summary>The file's MD5 as 32 lower-case digits; null when it does not exist or cannot be read.</summary>
    public string? Of(string path) => md5(path);
}
