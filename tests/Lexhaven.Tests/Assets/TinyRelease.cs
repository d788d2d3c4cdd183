/*
 * Writes a playable release into a temporary folder: encrypted bundles under android, a version
 * file that records them, and the pack of built-in assets. With adds one bundle, updates its
 * record and ends in Publish, so files and records agree after each call. A caller who changes
 * Version or BuiltIns directly must call Publish before the change reaches the disk.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Tests.Assets;

/// <summary>A release of a few bundles of text, laid out as the content build does it.</summary>
public sealed class TinyRelease : IDisposable
{
    /// <summary>
    /// The text is 16 ASCII characters, which makes a 128-bit AES key; AES accepts only 16, 24 or
    /// 32 bytes.
    /// </summary>
    private const string CipherKey = "a key for a test";

    /// <summary>
    /// These settings travel in the built-in pack, and their ContentKey must equal the key that
    /// With encrypts with, or the game could not open the bundles.
    /// </summary>
    private static readonly ConfigurationController Settings = new()
    {
        ContentKey = CipherKey,
        ProfileKey = new('1', 32),
        ProfileIV = new('2', 32),
    };

    private readonly TempFolder folder = new();

    public string Path => folder.Path;
    public List<(string, string, byte[])> BuiltIns { get; } = [];
    public VersionInfo Version { get; } = new() { Version = "v1_0_0" };

    public static (string, string, byte[]) Text(string name, string text) =>
        (nameof(TextAsset), name, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds or replaces a bundle whose assets "one" and "two" both hold the text.</summary>
    public TinyRelease With(string key, string text, string group = "ResCommon", string[]? needs = null) =>
        With(key, [Text("one", text), Text("two", text)], group, needs);

    public TinyRelease With(
        string key,
        (string Kind, string Name, byte[] Bytes)[] assets,
        string group = "ResCommon",
        string[]? needs = null
    )
    {
        using var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(CipherKey);
        // Size and hash are taken from the encrypted bytes, the same ones that go to disk, so
        // HashOf gives the recorded value as long as the file is unchanged.
        var bytes = cipher.EncryptEcb(AssetPack.Write(key, assets), PaddingMode.PKCS7);
        FilePathTools.CreateDirectory(FileOf(key));
        File.WriteAllBytes(FileOf(key), bytes);
        // The group's settings are supplied for a group that does not exist yet. DecorationRes
        // alone is not updated as a whole, which the tests on single rooms depend on.
        Version
            .GetOrAddGroup(group, new() { Version = "g1", UpdateWholeGroup = group != "DecorationRes" })
            .Refresh(
                key,
                new()
                {
                    AssetBundleName = key,
                    DependenciesBundleNames = needs,
                    HashString = Convert.ToHexStringLower(MD5.HashData(bytes)),
                    Size = bytes.LongLength,
                }
            );
        return Publish();
    }

    public TinyRelease Publish()
    {
        // The version is written out once and used twice, so Version.txt and the copy in the
        // built-in pack cannot differ.
        var version = FieldJson.Write(Version);
        Directory.CreateDirectory(folder["android"]);
        File.WriteAllText(FileOf("Version.txt"), version);
        File.WriteAllBytes(
            folder[BuiltIn.FileName],
            AssetPack.Write(
                "",
                [
                    .. BuiltIns,
                    Text("versionfile/Version", version),
                    Text(AssetConfigController.AssetConfigPath, "{}"),
                    Text("Settings/ConfigurationController", FieldJson.Write(Settings)),
                ]
            )
        );
        return this;
    }

    public string FileOf(string key) => folder[$"android/{key}"];

    public string HashOf(string key) => Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(FileOf(key))));

    public void Dispose() => folder.Dispose();
}
