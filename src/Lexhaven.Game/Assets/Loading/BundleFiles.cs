using System.Security.Cryptography;

namespace Lexhaven.Game.Assets;

/// <summary>
/// Opens bundles from their files. An installed file that does not open, or whose bytes are not those that its record
/// names, is set aside for the next.
/// </summary>
public static class BundleFiles
{
    /// <summary>The bundle from the first of its files that opens; null when there is none.</summary>
    public static Bundle? Open(string? name)
    {
        foreach (var file in FilePathTools.FindBundleFiles(name))
        {
            var isInstalled = file == FilePathTools.GetBundleLoadPath(name!);
            // Only the installed file has a record to hold its bytes to; a packaged copy is as the game came.
            var recorded = isInstalled ? VersionManager.Instance.HashToOpen(name!) : null;
            var read = TryRead(file, withDigest: recorded != null);
            // Damage that kept the file's length and time of writing shows only in its bytes, which are at hand here.
            if (recorded != null && read is { Md5: { } md5 } && !AssetUtils.SameHash(md5, recorded))
            {
                VersionManager.Instance.SetAside(name!, "has changed");
                continue;
            }
            if (Bundle.Open(read?.Bytes) is { } bundle)
                return bundle;
            if (isInstalled)
                VersionManager.Instance.SetAside(name!, "does not open");
            else
                Log.Warning($"The packaged bundle {name} does not open.");
        }
        return null;
    }

    /// <summary>
    /// Whether a file opens as a bundle, as a download must before it is installed. Its digest is for the caller to
    /// take, once.
    /// </summary>
    public static bool Opens(string file)
    {
        var bundle = Bundle.Open(TryRead(file, withDigest: false)?.Bytes);
        bundle?.Close();
        return bundle != null;
    }

    private static DecipheredFile? TryRead(string file, bool withDigest)
    {
        try
        {
            return AssetUtils.RijndaelDecryptFile(file, withDigest);
        }
        catch (Exception failure) when (failure is CryptographicException || AssetUtils.IsFileFailure(failure))
        {
            return null;
        }
    }
}
