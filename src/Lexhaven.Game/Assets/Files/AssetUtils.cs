using System.Security.Cryptography;

namespace Lexhaven.Game.Assets;

/// <summary>Digests and deciphering of bundle files.</summary>
public static class AssetUtils
{
    /// <param name="withDigest">Whether to take the file's digest as it is read, which costs a pass over it.</param>
    /// <returns>Null when the file does not exist.</returns>
    public static DecipheredFile? RijndaelDecryptFile(string filePath, bool withDigest) =>
        File.Exists(filePath) ? KorvelNativeBridge.DecryptFile(filePath, withDigest) : null;

    /// <summary>Does nothing: bundles are enciphered when they are built.</summary>
    public static void RijndaelFile(string filePath) { }

    /// <returns>Null when the file does not exist or cannot be read.</returns>
    public static string? BuildFileMd5(string? filename)
    {
        if (!File.Exists(filename))
            return null;
        try
        {
            using var file = File.OpenRead(filename);
            return FormatMD5(MD5.HashData(file));
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            DebugUtil.LogError(failure.ToString());
            return null;
        }
    }

    public static string FormatMD5(byte[] digest) => Convert.ToHexStringLower(digest);

    public static byte[] CreateMD5(byte[] bytes) => MD5.HashData(bytes);

    public static bool SameHash(string? first, string? second) => first?.Trim() == second?.Trim();

    /// <summary>Whether the disk refused, as opposed to a fault of the program.</summary>
    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <returns>Why the disk refused the step; null when it ran through.</returns>
    public static Exception? TryOnDisk(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return failure;
        }
    }

    /// <summary>
    /// Writes a draft beside the file and renames it into place, so that no crash leaves half a file. A draft that
    /// fails is deleted, so that it holds no room that a full disk needs.
    /// </summary>
    public static void ReplaceFile(string path, Action<string> writeDraft)
    {
        var draft = path + ".new";
        FilePathTools.CreateDirectory(path);
        try
        {
            writeDraft(draft);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            TryOnDisk(() => File.Delete(draft));
            throw;
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Deletes all that a folder holds, and keeps the folder.</summary>
    public static void Empty(this DirectoryInfo folder)
    {
        foreach (var file in folder.GetFiles())
            file.Delete();
        foreach (var child in folder.GetDirectories())
            child.Delete(recursive: true);
    }
}
