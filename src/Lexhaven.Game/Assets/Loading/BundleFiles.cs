using System.Security.Cryptography;

namespace Lexhaven.Game.Assets;

/// <summary>Opens bundles from their files. An installed file that does not open is set aside for the next.</summary>
public static class BundleFiles
{
    /// <summary>The bundle from the first of its files that opens; null when there is none.</summary>
    public static Bundle? Open(string? name)
    {
        foreach (var file in FilePathTools.FindBundleFiles(name))
        {
            if (TryOpen(file) is { } bundle)
                return bundle;
            if (file == FilePathTools.GetBundleLoadPath(name!))
                VersionManager.Instance.SetAside(name!, "does not open");
            else
                Log.Warning($"The packaged bundle {name} does not open.");
        }
        return null;
    }

    /// <summary>Whether a file opens as a bundle, as a download must before it is installed.</summary>
    public static bool Opens(string file)
    {
        var bundle = TryOpen(file);
        bundle?.Close();
        return bundle != null;
    }

    private static Bundle? TryOpen(string file)
    {
        try
        {
            return Bundle.Open(AssetUtils.RijndaelDecryptFile(file));
        }
        catch (Exception failure) when (failure is CryptographicException || AssetUtils.IsFileFailure(failure))
        {
            return null;
        }
    }
}
